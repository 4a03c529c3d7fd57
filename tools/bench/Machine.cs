/*
 * Builds one line from the processor, memory, system and load, leaving out or replacing what the
 * machine does not offer under /proc.
 */
using System.Runtime.InteropServices;

namespace Quellin.Tools;

/// <summary>What a reader must know of the machine to judge its figures.</summary>
internal static class Machine
{
    public static string Describe()
    {
        // The name is what follows the last ": " on the line; without such a line the architecture
        // stands in.
        string processor = LinesOf("/proc/cpuinfo").FirstOrDefault(line => line.StartsWith("model name"))?.Split(": ")[^1]
            ?? $"{RuntimeInformation.ProcessArchitecture}";
        double gibibytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (double)(1 << 30);
        // Without the file there is no line to select, so the load is simply left out.
        string load = LinesOf("/proc/loadavg")
            .Select(line => $"; load average {line.Split(' ')[0]} at the start").FirstOrDefault("");
        return $"{processor}, {Environment.ProcessorCount} cores, {gibibytes:0} GiB; "
            + $"{RuntimeInformation.OSDescription}; {RuntimeInformation.FrameworkDescription}{load}.";
    }

    private static IEnumerable<string> LinesOf(string path) => File.Exists(path) ? File.ReadLines(path) : [];
}
