using System.Runtime.CompilerServices;

namespace Lib.EngineComponents;

/// <summary>Lets asynchronous code await a routine, as it awaits the engine's other operations.</summary>
public static class ExtensionMethods
{
    public static TaskAwaiter GetAwaiter(this Routine pRoutine)
    {
        var completion = new TaskCompletionSource();
        App.FrameEnding += CompleteWhenDone;
        CompleteWhenDone();
        return completion.Task.GetAwaiter();

        void CompleteWhenDone()
        {
            if (!pRoutine.IsDone)
                return;

            App.FrameEnding -= CompleteWhenDone;
            completion.SetResult();
        }
    }
}
