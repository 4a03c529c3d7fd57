using Quellin.Core;

namespace Quellin.UI;

/// <summary>The busy overlay. While it is open, the lobby and the play controller ignore the back key.</summary>
public sealed class LoadingPanel : Panel
{
    public const string TemplateName = "loading";

    public static Node Build() => Kit.Screen<LoadingPanel>(TemplateName, _ =>
    [
        Ui.Sprite("Spinner", "panel_spinner", 112).Tinted(Theme.Text)
            .With(new TweenRotation(0, -360) { Duration = 0.9f, Style = TweenStyle.Loop }),
    ]);

    public override bool Open()
    {
        Account.Instance.m_isloadpanelon = true;
        return base.Open();
    }

    /// <summary>Unlike other panels, an overlay never opens itself.</summary>
    protected override void OnFirstFrame()
    {
    }

    protected override void OnClosed() => Account.Instance.m_isloadpanelon = false;
}
