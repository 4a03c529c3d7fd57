using Quellin.UI;

namespace Quellin.Desktop;

/// <summary>The depths of the stand-ins' top nodes, all above the game.</summary>
internal static class ServiceLayer
{
    public const int Banners = Theme.ServiceDepth;
    public const int Screens = Banners + 1;
}
