using SantaFlip.Engine.Objects;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Prefabs;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Practice;

/// <summary>
/// A practice checkpoint: a flag beside the track whose trigger volume tells the practice run that
/// Santa got here. The level script lays them (switched off: a normal run has none) with their
/// order along the track and the speed Santa runs at there.
/// </summary>
public sealed class CheckpointFlag : Behaviour, ILoadChecked, ISceneChecked
{
    /// <summary>1 for the first flag along the track, 2 for the next, …</summary>
    public int Index;
    /// <summary>Metres a second Santa runs at here, for a run that starts at this flag.</summary>
    [SceneRange(0, 100)] public float speed = 6f;

    private PracticeRun? _run;
    private MeshRenderer? _banner;

    /// <summary>The practice run listens to this flag from now on, and the flag shows.</summary>
    internal void Join(PracticeRun run)
    {
        _run = run;
        _banner = Transform.Find("Banner")?.GetComponent<MeshRenderer>();
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    public LoadFault? CheckLoaded() =>
        Index < 1 ? new LoadFault(nameof(Index), $"{Index} is not a flag's place along the track (1 for the first)") : null;

    /// <summary>The flags of a level are numbered 1, 2, 3 … in their order along the track, each number once.</summary>
    public LoadFault? CheckScene(IReadOnlyList<GameObject> objects)
    {
        int count = 0;
        float x = Transform.Position.X;
        for (int i = 0; i < objects.Count; i++)
        {
            var other = objects[i]?.GetComponent<CheckpointFlag>();
            if (other == null) continue;
            count++;
            if (ReferenceEquals(other, this)) continue;
            if (other.Index == Index) return new LoadFault(nameof(Index), $"{Index} is also the number of '{other.Name}'");
            if ((other.Index < Index) != (other.Transform.Position.X < x))
                return new LoadFault(nameof(Index), $"{Index} is out of order along the track with '{other.Name}' ({other.Index})");
        }
        if (Index > count) return new LoadFault(nameof(Index), $"{Index} is past the level's {count} flags: they are numbered 1 to {count}");
        return null;
    }

    /// <summary>The flag is Santa's checkpoint now: its banner turns gold.</summary>
    internal void Light()
    {
        if (_banner?.Material != null) _banner.Material.Color = FlagProp.Reached;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_run == null || !other.GameObject.CompareTag("Player")) return;
        var santa = other.GameObject.GetComponent<SantaGo>();
        if (santa != null && !santa.death) _run.FlagReached(this);
    }
}
