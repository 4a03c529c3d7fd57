/*
 * Builds the start scene's nodes, with one StartManager on the UI root. The manager finds the
 * logo, the cover and the form by name, so a name changed here must change there too.
 */
using Quellin.Services;
using Quellin.UI;

namespace Quellin.Lobby;

/// <summary>The first scene, with the objects that last for the whole launch.</summary>
public static class StartScene
{
    /// <summary>
    /// Less than the 0.5 seconds for which StartManager waits, so the cover is opaque before the
    /// next scene loads.
    /// </summary>
    private const float FadeSeconds = 0.35f;

    public static IEnumerable<Node> Build()
    {
        var manager = new StartManager();
        return
        [
            .. ServiceManagers.Build(),
            BackKey(),
            new Node("UI Root",
                Kit.Background(),
                LogoIntro.Build("Logo"),
                Kit.Cover("endcover", FadeSeconds)
                    .Set<TweenAlpha>(fade => (fade.From, fade.To, fade.Enabled) = (0, 1, true))
                    .Hidden(),
                ConsentScreen.Build(manager).AtDepth(Theme.CoverDepth + 1).Hidden()).With(new UIRoot(), manager),
        ];
    }

    public static Node BackKey() => new Node(nameof(BackButtonHandler)).With(new BackButtonHandler());
}
