/*
 * Turns the world's touch list and pointer position into presses, drags, releases and hover on
 * controls. BeforeFrame calls RoutePointers once the screen has a layout; it maps each finger id
 * to a slot, and Route picks the control from the hit list the last layout left. The slot arrays
 * share one index, so a finger keeps the control it first pressed until Release frees the slot.
 * SceneUnloading drops the held slots and the hover through ReleaseAllPointers.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using SantaFlip.Engine.Input;

namespace SantaFlip.Engine.UI;

public sealed partial class UiSystem
{
    private const int MaxFingers = 10;
    private readonly int[] _fingerIds = new int[MaxFingers];
    /// <summary>
    /// The control chosen when the finger went down, or null if it landed on none. Sliding
    /// elsewhere does not change it, so drags and the release still go to this one.
    /// </summary>
    private readonly Selectable?[] _pressed = new Selectable?[MaxFingers];
    private readonly bool[] _fingerUsed = new bool[MaxFingers];
    private readonly bool[] _fingerSeen = new bool[MaxFingers];
    private Selectable? _hovered;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RoutePointers()
    {
        var input = World.Input;
        Array.Clear(_fingerSeen);
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            int slot = FindFinger(t.FingerId);
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    // A second Began for a held id gives up the old press first; otherwise two
                    // slots would carry that id and FindFinger would return only the lower one.
                    if (slot >= 0) Release(slot);
                    slot = TakeFinger(t.FingerId);
                    // With ten fingers held, an eleventh gets no slot, and its later phases are
                    // skipped because FindFinger returns -1.
                    if (slot < 0) break;
                    _fingerSeen[slot] = true;
                    var target = Route(t.Position);
                    _pressed[slot] = target;
                    if (target != null)
                    {
                        target.PressCount++;
                        target.PointerDown(t.Position);
                    }
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (slot < 0) break;
                    _fingerSeen[slot] = true;
                    var held = _pressed[slot];
                    if (held != null && held.IsInteractableNow) held.PointerDrag(t.Position);
                    break;
                case TouchPhase.Ended:
                    if (slot < 0) break;
                    var p = _pressed[slot];
                    // Freed before PointerUp, so PressCount is already lowered when the control
                    // reacts. PointerUp gets true only if the finger lifts over the control it
                    // pressed.
                    Release(slot);
                    if (p != null) p.PointerUp(Route(t.Position) == p);
                    break;
                default:
                    if (slot >= 0) Release(slot);
                    break;
            }
        }
        // A finger that left the list without ending presses nothing any more.
        for (int s = 0; s < MaxFingers; s++)
            if (_fingerUsed[s] && !_fingerSeen[s]) Release(s);

        var hover = input.PointerPosition.HasValue ? Route(input.PointerPosition.Value) : null;
        if (!ReferenceEquals(hover, _hovered))
        {
            if (_hovered != null) _hovered.Hovered = false;
            _hovered = hover;
            if (hover != null) hover.Hovered = true;
        }
    }

    /// <summary>The topmost control under the pixel that takes presses; a plain graphic on top stops the search.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Selectable? Route(Vector2 pixel)
    {
        for (int i = _hitCount - 1; i >= 0; i--)
        {
            var rt = _hits[i];
            if (rt.IsDestroyed || !rt.GameObject.ActiveInHierarchy || !rt.ContainsPixelLaidOut(pixel)) continue;
            var owner = rt.Owner;
            if (owner == null) return null;
            // A control that is switched off or not interactable lets the press through.
            if (owner.IsInteractableNow && !owner.IsDestroyed) return owner;
        }
        return null;
    }

    private int FindFinger(int id)
    {
        for (int s = 0; s < MaxFingers; s++) if (_fingerUsed[s] && _fingerIds[s] == id) return s;
        return -1;
    }

    private int TakeFinger(int id)
    {
        for (int s = 0; s < MaxFingers; s++)
        {
            if (_fingerUsed[s]) continue;
            _fingerUsed[s] = true;
            _fingerIds[s] = id;
            return s;
        }
        return -1;
    }

    private void Release(int slot)
    {
        var p = _pressed[slot];
        if (p != null && p.PressCount > 0) p.PressCount--;
        _pressed[slot] = null;
        _fingerUsed[slot] = false;
    }

    /// <summary>
    /// Sends no PointerUp, so a press cut short by a scene unload does not reach the control as a
    /// release.
    /// </summary>
    private void ReleaseAllPointers()
    {
        for (int s = 0; s < MaxFingers; s++) if (_fingerUsed[s]) Release(s);
        if (_hovered != null) _hovered.Hovered = false;
        _hovered = null;
    }
}
