using Quellin.Core;

namespace Quellin.UI;

/// <summary>The busy overlay. While it is open, the lobby and the play controller ignore the back key.</summary>
public sealed partial class LoadingPanel : Panel
{
    public const string TemplateName = "loading";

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
