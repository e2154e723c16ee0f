using SantaFlip.Engine.Objects;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.Runner;

// Practice: which parts were on at the last checkpoint.
public sealed partial class LoadParts : ICheckpointed
{
    private bool[] _markOn = Array.Empty<bool>();
    private bool[] _markOff = Array.Empty<bool>();

    /// <summary>As if Santa had run through this volume on his way to x: the groups switch for the side of <see cref="X_One"/> x is on, if he got this far.</summary>
    public void PassedBy(float x)
    {
        if (x < X_One) return;
        Switch(Activate, true);
        Switch(Deactivate, false);
    }

    public void MarkCheckpoint()
    {
        Remember(Activate, ref _markOn);
        Remember(Deactivate, ref _markOff);
    }

    public void RewindToCheckpoint()
    {
        Restore(Activate, _markOn);
        Restore(Deactivate, _markOff);
    }

    private static void Remember(GameObject[] group, ref bool[] marks)
    {
        if (marks.Length != group.Length) marks = new bool[group.Length];
        for (int i = 0; i < group.Length; i++) marks[i] = group[i] != null && !group[i].IsDestroyed && group[i].ActiveSelf;
    }

    private static void Restore(GameObject[] group, bool[] marks)
    {
        for (int i = 0; i < group.Length && i < marks.Length; i++)
        {
            var go = group[i];
            if (go != null && !go.IsDestroyed && go.ActiveSelf != marks[i]) go.SetActive(marks[i]);
        }
    }
}
