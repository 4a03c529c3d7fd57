using System.ComponentModel;
using System.Diagnostics;

namespace Quellin.Tests.Desktop;

/// <summary>The flag by which not even root may change a file, where the file system keeps it.</summary>
internal static class ImmutableFlag
{
    private static readonly Lazy<bool> IsKept = new(() =>
    {
        using var scratch = new ScratchFolder();
        string probe = scratch["probe"];
        File.WriteAllText(probe, "");
        return Set(probe, true) && Set(probe, false);
    });

    public static bool IsKeptHere => IsKept.Value;

    /// <summary>Sets or clears the flag, and tells whether that worked.</summary>
    public static bool Set(string path, bool on)
    {
        try
        {
            var start = new ProcessStartInfo("chattr", [on ? "+i" : "-i", path]) { RedirectStandardError = true };
            using var chattr = Process.Start(start)!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>A row of a theory that needs the immutable flag. The file system decides, not CI, so it may skip anywhere.</summary>
internal sealed class ImmutableFlagDataAttribute(params object[] row) : Xunit.Sdk.DataAttribute
{
    public override string? Skip => ImmutableFlag.IsKeptHere ? null : "Needs a file system with the immutable flag.";

    public override IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [row];
}
