/*
 * Provides the assets command, which renders the sounds, builds the text table and writes them
 * below the chosen resources folder, replacing what is there.
 */
using System.CommandLine;

namespace Quellin.Tools;

/// <summary>The verb "assets": writes the generated resources, which are committed with the rest.</summary>
internal static class AssetsCommand
{
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "The resources folder to write into.",
            DefaultValueFactory = _ => new DirectoryInfo("resources"),
        };
        // A mistyped folder is refused while the arguments are parsed; only the subfolders below
        // it are created.
        output.AcceptExistingOnly();
        var command = new Command("assets", "Synthesise the sounds and build the message-box text table.") { output };
        command.SetAction(result => Write(result.GetRequiredValue(output)));
        return command;
    }

    /// <summary>Each generated file, with its path below the resources folder.</summary>
    public static IEnumerable<(string Path, byte[] Bytes)> Generate() =>
        SoundBank.Render().Select(sound => ($"Audio/{sound.Name}.wav", sound.Wav))
            .Append(("Table/String.bytes", StringTableBuilder.Build()));

    private static void Write(DirectoryInfo resources)
    {
        // The text table is built as soon as Generate is called, so a failure there stops the
        // command before it writes a file. A later failure leaves the files written so far.
        foreach (var (path, bytes) in Generate())
        {
            var file = new FileInfo(Path.Combine(resources.FullName, path));
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, bytes);
            Console.WriteLine($"{path} ({bytes.Length} bytes)");
        }
    }
}
