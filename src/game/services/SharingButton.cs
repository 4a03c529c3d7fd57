namespace Quellin.Services;

/// <summary>Hands a text, in practice the store link, to the device's way of sharing.</summary>
public static class SharingButton
{
    private const string Title = "Quellin";

    public static void shareText(string text) => World.Current.Registry.Get<IDevice>().Share(Title, text);
}
