using System.Numerics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Runner;

/// <summary>
/// One pooled room of the runner track, on the room's root. The spawner moves it, fills it with
/// coins and switches it on; once sent back to its pool it clears its coins and switches off.
/// </summary>
public sealed partial class Rooms_Runner : Behaviour
{
    /// <summary>Entry marker, a child of the room root.</summary>
    public Transform? Begin;
    /// <summary>Exit marker: where the next room's entry goes.</summary>
    public Transform? End;
    /// <summary>Coin spawn points, each with a <see cref="Runner_GiftPref"/>, filled in this order.</summary>
    public Transform[] GiftsSpawnCord = Array.Empty<Transform>();
    /// <summary>Coins created here since the room was last cleared.</summary>
    public List<GameObject> spwnCoins = new();
    /// <summary>A start room makes no coins and is never cleared.</summary>
    public bool Startroom;
    /// <summary>Santa must run on the ceiling when he enters this room.</summary>
    public bool verhstart;
    /// <summary>Sent back to its pool: clears itself on its next frame.</summary>
    public bool dstr;

    // One line per kind of fault, so a broken room cannot flood the log.
    private bool _toldPoint, _toldPref;

    protected override void OnFrame()
    {
        if (dstr) DestroyCoins();
    }

    /// <summary>Copies each spawn point's template to the point, in array order.</summary>
    public void SpawnCoins()
    {
        if (Startroom) return;
        var points = GiftsSpawnCord;
        for (int i = 0; i < points.Length; i++)
        {
            var point = points[i];
            if (point == null || point.IsDestroyed)
            {
                Tell(ref _toldPoint, $"room '{Name}': GiftsSpawnCord[{i}] is missing; no coin there");
                continue;
            }
            var pref = point.GameObject.GetComponent<Runner_GiftPref>();
            if (pref?.Pref == null || pref.Pref.IsDestroyed)
            {
                Tell(ref _toldPref, $"room '{Name}': spawn point '{point.GameObject.Name}' has no Runner_GiftPref template; no coin there");
                continue;
            }
            var template = pref.Pref.Transform;
            var coin = World.Instantiate(pref.Pref, point.Position, template.Rotation, point);
            coin.Transform.LocalPosition = Vector3.Zero;
            spwnCoins.Add(coin);
        }
    }

    /// <summary>Destroys this room's coins (collected ones are already gone) and switches the room off.</summary>
    public void DestroyCoins()
    {
        if (Startroom) return;
        for (int i = 0; i < spwnCoins.Count; i++) World.Destroy(spwnCoins[i]);
        spwnCoins.Clear();
        GameObject.SetActive(false);
        dstr = false;
    }

    private void Tell(ref bool told, string line)
    {
        if (told) return;
        told = true;
        Log.Line(line);
    }
}
