namespace Quellin.Editor;

/// <summary>
/// The folder of map files that designers share. Every call blocks until it is done, and every failure is an
/// <see cref="EditorException"/>.
/// </summary>
public interface IMapServer
{
    /// <summary>Where the maps are, for the designer to read. Never holds a password.</summary>
    string Location { get; }

    IReadOnlyList<string> List();

    byte[] Download(string name);

    /// <summary>Returns the server's answer.</summary>
    string Upload(string name, byte[] bytes);
}
