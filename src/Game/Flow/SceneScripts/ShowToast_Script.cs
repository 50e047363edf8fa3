/// <summary>A designer's hook to <see cref="Toast.ShowToast"/>: a button or a message in the level
/// data calls <see cref="Show"/>.</summary>
public class ShowToast_Script : Ledgecat.Engine.MonoBehaviour
{
    /// <summary>The message shown.</summary>
    public string message = "";

    /// <summary>Seconds asked for (up to 2.5 is a short toast).</summary>
    public float duration = 2f;

    /// <summary>Shows the toast.</summary>
    public void Show() => Toast.ShowToast(message, duration);
}
