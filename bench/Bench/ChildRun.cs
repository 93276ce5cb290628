using System.Diagnostics;

namespace Bench;

/// <summary>Runs this program again with the same arguments and "--child": a fresh process for each measured run.</summary>
public static class ChildRun
{
    /// <summary>The child's output, or null (its output shown) when it failed.</summary>
    public static string? Run(params string[] extra)
    {
        var exe = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        var own = Environment.GetCommandLineArgs();
        // under "dotnet Bench.dll" the first argument is the program itself
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") psi.ArgumentList.Add(own[0]);
        foreach (var a in own.Skip(1)) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--child");
        foreach (var a in extra) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (Environment.GetEnvironmentVariable("PROBE_PHASES") == "1") Console.Write(string.Concat(output.Split('\n').Where(l => l.StartsWith("phases", StringComparison.Ordinal)).Select(l => l + "\n")));
        if (p.ExitCode == 0) return output;
        Console.Error.WriteLine(output);
        return null;
    }

    public static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToList();
        return v.Count == 0 ? double.NaN : v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }
}
