/*
 * Starts this program again as a worker and exchanges one JSON line per job with it over
 * redirected streams. Play blocks until the answer arrives, so calls must not overlap. If the
 * worker ends instead, Play returns a failed report built from its exit code and last error lines.
 * Dispose lets a living worker finish before releasing the process.
 */
using System.Diagnostics;
using System.Reflection;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>One worker: this program started again in its hidden worker mode, spoken to in JSON lines.</summary>
internal sealed class WorkerProcess : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// The last five non-blank error lines, written from a callback thread and therefore locked.
    /// </summary>
    private readonly Queue<string> errorTail = new();

    public WorkerProcess(string contentDir)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as an app host or through the dotnet host, as this process was.
        var self = Environment.ProcessPath!;
        start.FileName = self;
        // Under the dotnet host the executable is the host itself, which needs the assembly path
        // ahead of the program's own arguments.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add("--worker");
        start.ArgumentList.Add("--content-dir");
        start.ArgumentList.Add(contentDir);
        process = Process.Start(start) ?? throw new InvalidOperationException("Could not start a worker process.");
        process.ErrorDataReceived += (_, e) =>
        {
            if (string.IsNullOrWhiteSpace(e.Data)) return;
            lock (errorTail)
            {
                errorTail.Enqueue(e.Data);
                if (errorTail.Count > 5) errorTail.Dequeue();
            }
        };
        // Drains standard error in the background; a full pipe would otherwise block the worker
        // while Play waits for its answer.
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    public AttemptReport Play(AttemptJob job)
    {
        try
        {
            process.StandardInput.WriteLine(job.ToJson());
            process.StandardInput.Flush();
            if (process.StandardOutput.ReadLine() is { } line) return AttemptReport.Parse(line);
        }
        catch (IOException)
        {
            // The worker is gone; its error output says why.
        }
        // Reached when the write fails or the output ends without a line. ExitCode can be read
        // only after the exit, and this wait also lets the remaining error lines arrive.
        process.WaitForExit();
        string why;
        lock (errorTail) why = errorTail.Count > 0 ? string.Join(" / ", errorTail) : "no error output";
        return new AttemptReport(job.Id, null, 0, 0, 0, $"the worker stopped (exit {process.ExitCode}): {why}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // End of input ends the worker's read loop; waiting without closing it would hang.
            process.StandardInput.Close();
            process.WaitForExit();
        }
        process.Dispose();
    }
}
