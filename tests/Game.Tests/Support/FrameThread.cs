namespace Game.Tests.Support;

/// <summary>Calls as the game's main thread makes them, under the frame's context, so their awaits resume in a frame's update step.</summary>
internal static class FrameThread
{
    public static T Call<T>(SynchronizationContext? frameContext, Func<T> call)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(frameContext);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }
}
