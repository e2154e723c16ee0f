using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.Runner;

/// <summary>
/// The runner mode's room spawner: keeps the chain of pooled rooms a little ahead of Santa, taking
/// rooms from the two pools in turn and sending the oldest back once five are in play.
/// </summary>
public sealed partial class RunnerScript : Behaviour
{
    /// <summary>How close Santa may come to the end of the furthest room before the next is placed, metres.</summary>
    public const float Lookahead = 20f;
    /// <summary>With this many rooms in play the oldest after the start room goes back.</summary>
    public const int MaxRooms = 5;

    /// <summary>Santa's transform; his object carries the <see cref="SantaGo"/>.</summary>
    public Transform? Player;
    /// <summary>Rooms with walls not in play.</summary>
    public List<Rooms_Runner> RoomsP_Steni = new();
    /// <summary>Rooms without walls not in play.</summary>
    public List<Rooms_Runner> RoomsP_BEZ = new();
    /// <summary>The next room comes from <see cref="RoomsP_Steni"/> when true; flips at every placement.</summary>
    public bool Steni;
    /// <summary>Rooms in play in track order; element 0 is the start room.</summary>
    public List<Rooms_Runner> Spawned_Rooms = new();
    public AudioSource? MainMusic;
    public AudioClip[] playlist = Array.Empty<AudioClip>();
    /// <summary>Seconds of running left in which a ceiling start is asked for again.</summary>
    public float timecheck = 1.1f;

    private SantaGo? _santa;
    private bool _santaLooked, _musicPending;
    private bool _toldNoPlayer, _toldNoEnd;

    /// <summary>Rooms placed since the scene started.</summary>
    public int Placements { get; private set; }

    protected override void OnCreate()
    {
        PickMusic();
    }

    protected override void OnFirstFrame()
    {
        if (_musicPending) StartMusic();
    }

    protected override void OnFrame()
    {
        if (Spawned_Rooms.Count == 0) return;
        if (Player == null || Player.IsDestroyed)
        {
            Tell(ref _toldNoPlayer, "RunnerScript: no Player to follow; no rooms are placed");
            return;
        }
        var last = Spawned_Rooms[Spawned_Rooms.Count - 1];
        if (last == null || last.End == null || last.End.IsDestroyed)
            Tell(ref _toldNoEnd, $"RunnerScript: the furthest room '{last?.Name}' has no End; no rooms are placed");
        else if (Player.Position.X > last.End.Position.X - Lookahead)
            SpawnedRooms();

        var santa = Santa();
        if (timecheck > 0f && santa != null && santa.speed != 0f)
        {
            if (Spawned_Rooms.Count == 2 && Spawned_Rooms[1].verhstart && santa.gravity > 0f) santa.ChangeGrav();
            timecheck -= Time.DeltaTime;
        }
    }

    private SantaGo? Santa()
    {
        if (!_santaLooked && Player != null)
        {
            _santa = Player.GameObject.GetComponent<SantaGo>();
            _santaLooked = true;
            if (_santa == null) Log.Line($"RunnerScript: '{Player.GameObject.Name}' has no SantaGo; ceiling starts are not asked for");
        }
        return _santa;
    }

    private void PickMusic()
    {
        if (MainMusic == null || playlist.Length == 0) return;
        MainMusic.Clip = playlist[Random.Range(0, playlist.Length)];
        StartMusic();
    }

    // The music source may come to life after the spawner; then it starts on the spawner's first frame.
    private void StartMusic()
    {
        _musicPending = false;
        if (MainMusic == null || MainMusic.IsPlaying) return;
        if (!MainMusic.IsActiveAndEnabled) { _musicPending = true; return; }
        MainMusic.Play();
    }

    private void Tell(ref bool told, string line)
    {
        if (told) return;
        told = true;
        Log.Line(line);
    }
}
