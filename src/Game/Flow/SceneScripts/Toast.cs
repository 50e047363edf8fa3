using Ledgecat.Engine;
using Ledgecat.Engine.Platform;

/// <summary>Short system messages (the phone's toasts).</summary>
public static class Toast
{
    /// <summary>Shows <paramref name="message"/>: logged in an editor, nothing off the phone, else a
    /// short toast up to 2.5 s and a long one above.</summary>
    public static void ShowToast(string message, float duration)
    {
        if (Application.isEditor)
        {
            Log.Info(message);
            return;
        }
        if (Application.platform != RuntimePlatform.Android) return;
        ToastQueue.Show(message ?? "", LengthFor(duration));
    }

    /// <summary>The phone's length constant for a duration.</summary>
    internal static ToastLength LengthFor(float duration) => duration <= 2.5f ? ToastLength.Short : ToastLength.Long;
}
