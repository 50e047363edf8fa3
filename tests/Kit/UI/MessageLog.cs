/*
 * Turns each message into a string of method name and argument, so a test can compare a whole
 * sequence, including repeats, with one list.
 */
using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Kit.Tests.UI;

/// <summary>Stands in for the player controller: records every on-screen message it receives, in order.</summary>
public sealed class MessageLog : MonoBehaviour
{
    public readonly List<string> received = new();

    /// <summary>
    /// A bool prints as True or False, so a press reads "OnJump(True)", the exact text the button
    /// tests expect.
    /// </summary>
    public void OnJump(bool value) => received.Add($"OnJump({value})");
    public void OnRoll(bool value) => received.Add($"OnRoll({value})");
    public void OnCrouch(bool value) => received.Add($"OnCrouch({value})");
    public void OnCrawl(bool value) => received.Add($"OnCrawl({value})");
    public void OnZoom(bool value) => received.Add($"OnZoom({value})");
    public void OnInteract(bool value) => received.Add($"OnInteract({value})");
    public void OnDrop(bool value) => received.Add($"OnDrop({value})");
    public void MobilePause(bool value) => received.Add($"MobilePause({value})");
    /// <summary>
    /// Axes keep at most three decimals: (0.5, 1) is logged as "OnMove(0.5,1)" under a culture with
    /// a decimal point.
    /// </summary>
    public void OnMove(Vector2 value) => received.Add($"OnMove({value.X:0.###},{value.Y:0.###})");
    public void OnLook(Vector2 value) => received.Add($"OnLook({value.X:0.###},{value.Y:0.###})");
}
