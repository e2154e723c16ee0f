using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Content.Gallery;

/// <summary>
/// Moves the gallery's camera between stations with the left and right arrows (or A and D) and
/// shows the interface station's canvas only there.
/// </summary>
public sealed class GalleryCamera : Behaviour
{
    public List<GalleryStation> Stations = new();
    public Text? Title;
    public GameObject? SpriteBoard;
    public int SpriteStation = -1;
    /// <summary>Degrees the camera looks down.</summary>
    public float Pitch = 7f;

    private int _station;

    public int Station => _station;

    protected override void OnFirstFrame()
    {
        Transform.EulerAngles = new Vector3(Pitch, 0f, 0f);
        Show(0, snap: true);
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.RightArrow) || Input.GetKeyDown(Key.D)) Show(_station + 1, snap: false);
        if (Input.GetKeyDown(Key.LeftArrow) || Input.GetKeyDown(Key.A)) Show(_station - 1, snap: false);
        if (Stations.Count == 0) return;
        var target = Place(Stations[_station]);
        // Ease toward the station: a fixed fraction of the way each frame, then snap.
        var p = Vector3.Lerp(Transform.Position, target, 1f - MathF.Exp(-6f * Time.DeltaTime));
        if (Vector3.DistanceSquared(p, target) < 1e-6f) p = target;
        Transform.Position = p;
    }

    public void Show(int station, bool snap)
    {
        if (Stations.Count == 0) return;
        _station = (station % Stations.Count + Stations.Count) % Stations.Count;
        if (snap) Transform.Position = Place(Stations[_station]);
        if (Title != null) Title.Value = Stations[_station].Title;
        SpriteBoard?.SetActive(_station == SpriteStation);
    }

    private static Vector3 Place(in GalleryStation s) => new(s.X, s.Height, -s.Distance);
}
