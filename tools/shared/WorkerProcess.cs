using System.Diagnostics;
using System.Reflection;

namespace Sketchfall.Tools.Shared;

/// <summary>
/// One worker: the running tool started again with its hidden worker arguments, spoken to in lines: one job a
/// line on its stdin, one answer a line on its stdout. Each worker is a process of its own because the game keeps
/// static singletons; a worker plays one job after another in one game.
/// </summary>
public sealed class WorkerProcess : IDisposable
{
    private readonly Process process;
    private readonly Queue<string> errorTail = new();
    private TimeSpan? hung;

    public WorkerProcess(IEnumerable<string> workerArguments)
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
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in workerArguments) start.ArgumentList.Add(argument);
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
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>
    /// Sends one job line and waits for its answer, at most <paramref name="timeout"/> (a worker that does not
    /// answer by then is stopped: a job must never hang the run); null when the worker has gone (see <see cref="Failure"/>).
    /// </summary>
    public string? Exchange(string jobLine, TimeSpan timeout)
    {
        try
        {
            process.StandardInput.WriteLine(jobLine);
            process.StandardInput.Flush();
            var read = process.StandardOutput.ReadLineAsync();
            if (!read.Wait(timeout))
            {
                hung = timeout;
                process.Kill(entireProcessTree: true);
            }
            else if (read.Result is { } line)
            {
                return line;
            }
        }
        catch (Exception e) when (e is IOException or AggregateException)
        {
            // The worker is gone; its error output says why.
        }
        process.WaitForExit();
        return null;
    }

    /// <summary>Why a worker that has gone stopped: it hung, or its exit code and the last lines of its error output.</summary>
    public string Failure()
    {
        if (hung is { } limit) return $"the worker did not answer within {limit.TotalSeconds:0} s and was stopped";
        lock (errorTail)
        {
            var why = errorTail.Count > 0 ? string.Join(" / ", errorTail) : "no error output";
            return $"the worker stopped (exit {process.ExitCode}): {why}";
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.StandardInput.Close();
            process.WaitForExit();
        }
        process.Dispose();
    }
}
