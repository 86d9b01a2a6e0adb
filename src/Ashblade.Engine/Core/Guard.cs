namespace Ashblade.Engine;

/// <summary>Runs a game callback so that a fault in one behaviour is logged and never stops the frame.</summary>
internal static class Guard
{
    public static void Run<T>(T target, string what, Action<T> call) where T : Component
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Report(target, what, e);
        }
    }

    public static void Report(Component target, string what, Exception e)
    {
        Exception inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        Log.Error($"{what} of {target} failed: {inner.GetType().Name}: {inner.Message}");
    }
}
