/*
 * Runs a command-line program to its end and turns a failed launch or nonzero exit code into an
 * InvalidOperationException, so a normal return means the tool reported success.
 */
using System.Diagnostics;

namespace Corvane.Assets.Encoding;

/// <summary>Runs one of the Debian encoders the generator relies on, with arguments passed as a list.</summary>
public static class ExternalTool
{
    public static void Run(string tool, string package, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException($"{tool} was not found: install the Debian package {package} (apt-get install {package}).");
        }

        using (process)
        {
            // Both pipes must be drained while the tool runs: with standard error left unread, a
            // full pipe would block the tool, and the reads below would wait forever.
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                // Standard output is discarded; only the error text reaches the message.
                throw new InvalidOperationException($"{tool} failed with exit code {process.ExitCode}: {errors.Result.Trim()}");
            }
        }
    }
}
