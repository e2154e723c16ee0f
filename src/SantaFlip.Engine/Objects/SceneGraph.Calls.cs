/*
 * Delivers lifecycle, trigger and visibility calls to components, reporting an exception from one
 * so that the others still get theirs. Walk serves the repeated hooks from their lists, RunStarts
 * drains the start queue, and the Send methods go through one object's components. RunStarts sets
 * the Started flag that Walk checks, so a component gets no repeated hook before its first-frame
 * call.
 */
using SantaFlip.Engine.Physics;

namespace SantaFlip.Engine.Objects;

public sealed partial class SceneGraph
{
    internal enum Hook { Create, FirstFrame, Frame, AfterFrame, Fixed, Enable, Disable, Destroy, Gui, Visible, Invisible }

    /// <summary>
    /// Indexed by the numeric value of Hook, so both must keep the same order.
    /// </summary>
    private static readonly string[] HookNames =
        { "OnCreate", "OnFirstFrame", "OnFrame", "OnAfterFrame", "OnFixedStep", "OnEnabled", "OnDisabled", "OnDestroyed", "OnGui", "OnBecameVisible", "OnBecameInvisible" };

    internal void Call(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: c.OnCreate(); break;
                case Hook.FirstFrame: c.OnFirstFrame(); break;
                case Hook.Frame: c.OnFrame(); break;
                case Hook.AfterFrame: c.OnAfterFrame(); break;
                case Hook.Fixed: c.OnFixedStep(); break;
                case Hook.Enable: c.OnEnabled(); break;
                case Hook.Disable: c.OnDisabled(); break;
                case Hook.Destroy: c.OnDestroyed(); break;
                case Hook.Gui: c.OnGui(); break;
                case Hook.Visible: c.OnBecameVisible(); break;
                case Hook.Invisible: c.OnBecameInvisible(); break;
            }
        }
        catch (Exception e)
        {
            _game.ReportException(c, HookNames[(int)hook], e);
        }
    }

    /// <summary>Runs first-frame calls of every component that became live since the last run.</summary>
    internal void RunStarts()
    {
        // Components created by a first-frame call start in the same run.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            // A component queued twice starts once. One that isn't live is dropped with the queue
            // and must be queued again to start later.
            if (c.Started || !c.Live) continue;
            // Set before the call, so a first-frame call that throws isn't repeated.
            c.Started = true;
            Call(c, Hook.FirstFrame);
        }
        _startQueue.Clear();
    }

    internal void RunFrame() => Walk(_frame, Hook.Frame);
    internal void RunAfterFrame() => Walk(_afterFrame, Hook.AfterFrame);
    internal void RunFixed() => Walk(_fixed, Hook.Fixed);
    internal void RunGui() => Walk(_gui, Hook.Gui);

    private void Walk(HookList list, Hook hook)
    {
        // While this is above zero, removals leave holes instead of shifting later components into
        // slots already passed.
        list.Walking++;
        // Fixed here, so components added during the walk wait for the next one.
        int n = list.Count;
        var items = list.Items;
        for (int i = 0; i < n; i++)
        {
            var c = items[i];
            if (c == null || !c.Started) continue;
            Call(c, hook);
            // A hook may add a component and make the list grow, say from 64 to 128 slots, which
            // replaces the array. Later removals clear slots only in the new array, so the old one
            // could still yield removed components.
            items = list.Items;
        }
        list.EndWalk();
    }

    /// <summary>Tells the live components of an object about a trigger contact.</summary>
    public void SendTrigger(GameObject target, Collider other, bool enter)
    {
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Checked just before each call, so a component that an earlier handler made not live
            // is skipped.
            if (!c.Live) continue;
            try
            {
                if (enter) c.OnTriggerEnter(other);
                else c.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                _game.ReportException(c, enter ? "OnTriggerEnter" : "OnTriggerExit", e);
            }
        }
    }

    /// <summary>Tells the live components of an object that it came into or went out of view.</summary>
    public void SendVisibility(GameObject target, bool visible)
    {
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Live) Call(list[i], visible ? Hook.Visible : Hook.Invisible);
    }
}
