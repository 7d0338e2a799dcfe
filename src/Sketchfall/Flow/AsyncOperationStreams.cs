using System.Collections;
using R3;
using Sketchfall.Platform.Scenes;

namespace Sketchfall.Flow;

/// <summary>Turns a scene operation into a stream of its progress values, one per frame, for load screens.</summary>
public static class AsyncOperationStreams
{
    public static Observable<float> ToObservable(SceneOperation? asyncOperation, FrameProvider? frameProvider = null)
    {
        ArgumentNullException.ThrowIfNull(asyncOperation);
        var frames = frameProvider ?? ObservableSystem.DefaultFrameProvider;
        return Observable.Create<float>(observer =>
        {
            var cancellation = new CancellationDisposable();
            frames.Register(new RoutineWorkItem(RunAsyncOperation(asyncOperation, observer, cancellation.Token)));
            return cancellation;
        });
    }

    /// <summary>While the operation runs: its progress, then one frame's wait. At the end: the progress once more and completion, unless cancelled.</summary>
    public static IEnumerator RunAsyncOperation(SceneOperation asyncOperation, Observer<float> observer, CancellationToken cancellationToken)
    {
        while (!asyncOperation.IsDone && !cancellationToken.IsCancellationRequested)
        {
            observer.OnNext(asyncOperation.Progress);
            yield return null;
        }
        if (cancellationToken.IsCancellationRequested) yield break;
        observer.OnNext(asyncOperation.Progress);
        observer.OnCompleted();
    }

    /// <summary>Steps a routine once per frame on the frame provider: its first step now, the rest on later frames.</summary>
    private sealed class RoutineWorkItem : IFrameRunnerWorkItem
    {
        private readonly IEnumerator routine;
        private bool finished;

        public RoutineWorkItem(IEnumerator routine)
        {
            this.routine = routine;
            finished = !routine.MoveNext();
        }

        public bool MoveNext(long frameCount)
        {
            if (finished) return false;
            finished = !routine.MoveNext();
            return !finished;
        }
    }
}
