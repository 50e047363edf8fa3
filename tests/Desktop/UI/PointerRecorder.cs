/*
 * Notes the name of each pointer event in order, and the position of the latest down, up or drag,
 * so a test can compare the whole sequence in one assertion.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.UI;

namespace Ledgecat.Desktop.Tests.UI;

/// <summary>Records every pointer event it receives.</summary>
public sealed class PointerRecorder : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public readonly List<string> Events = new();
    public Vector2 LastPosition;

    public void OnPointerDown(PointerEventData e) { Events.Add("down"); LastPosition = e.position; }
    public void OnPointerUp(PointerEventData e) { Events.Add("up"); LastPosition = e.position; }
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    /// <summary>
    /// Drags in a row are stored as one entry, so the list does not depend on how many frames a
    /// drag lasted; the position still follows each one.
    /// </summary>
    public void OnDrag(PointerEventData e) { if (Events.Count == 0 || Events[^1] != "drag") Events.Add("drag"); LastPosition = e.position; }
}
