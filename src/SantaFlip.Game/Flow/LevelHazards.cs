using SantaFlip.Engine.Animation;
using SantaFlip.Game.SetPieces;

namespace SantaFlip.Game.Flow;

/// <summary>
/// The per-level hooks that stop a level's moving hazards while it is paused and start them again:
/// the cars and trains, the handcar, the workshop's machines and the conveyors the scene names on
/// the controller. Each acts only on the objects named; a car or train counts only while its
/// object is active.
/// </summary>
internal sealed class LevelHazards
{
    private readonly MenuPause _flow;

    public LevelHazards(MenuPause flow) => _flow = flow;

    /// <summary>The stop hooks the scene asks for, in their order.</summary>
    public void Stop()
    {
        var f = _flow;
        if (f.Level2CarStop) StopCarLvl2();
        if (f.Level3Stop) StopLvl3();
        if (f.Level4Stop) SetClipSpeed(0f);
        if (f.Level5Stop) SetConveyors(false);
    }

    /// <summary>The start hooks the scene asks for, in their order.</summary>
    public void Start()
    {
        var f = _flow;
        if (f.Level2CarStop) StartCarLvl2();
        if (f.Level3Stop) StartLvl3();
        if (f.Level4Stop) SetClipSpeed(1f);
        if (f.Level5Stop) SetConveyors(true);
    }

    public void StopCarLvl2()
    {
        var f = _flow;
        StopCar(f.Car1);
        StopCar(f.Car2);
        StopTrain(f.tr1);
        StopTrain(f.tr2);
        StopTrain(f.tr3);
    }

    public void StartCarLvl2()
    {
        var f = _flow;
        StartCar(f.Car1);
        StartCar(f.Car2);
        StartTrain(f.tr1);
        StartTrain(f.tr2);
        StartTrain(f.tr3);
    }

    public void StopLvl3()
    {
        var f = _flow;
        StopCar(f.Car1);
        StopCar(f.Car2);
        StopCar(f.Car3);
        StopTrain(f.tr1);
        StopTrain(f.tr2);
        StopTrain(f.tr3);
        StopTrain(f.tr4);
        var d = f.drezlvl3;
        if (d != null && d.go && !d.dstrDrez)
        {
            d.go = false;
            f.checkdrezina = true;
        }
    }

    public void StartLvl3()
    {
        var f = _flow;
        StartCar(f.Car1);
        StartCar(f.Car2);
        StartCar(f.Car3);
        StartTrain(f.tr1);
        StartTrain(f.tr2);
        StartTrain(f.tr3);
        StartTrain(f.tr4);
        var d = f.drezlvl3;
        if (f.checkdrezina && d != null && !d.dstrDrez)
        {
            d.go = true;
            f.checkdrezina = false;
        }
    }

    /// <summary>The playback speed of each named player's default clip.</summary>
    public void SetClipSpeed(float speed)
    {
        var players = _flow.animationsStop;
        if (players == null) return;
        for (int i = 0; i < players.Length; i++)
        {
            ClipPlayer? p = players[i];
            if (p == null || p.IsDestroyed || p.DefaultClip == null) continue;
            var state = p[p.DefaultClip.Name];
            if (state != null) state.Speed = speed;
        }
    }

    /// <summary>Switches the named conveyor prize spawners on or off.</summary>
    public void SetConveyors(bool on)
    {
        var conveyors = _flow.convPrize;
        if (conveyors == null) return;
        for (int i = 0; i < conveyors.Length; i++)
            if (conveyors[i] != null && !conveyors[i].IsDestroyed) conveyors[i].Enabled = on;
    }

    private static void StopCar(CarAI? car)
    {
        if (car == null || car.IsDestroyed || !car.GameObject.ActiveInHierarchy) return;
        car.dir = false;
        if (car.cor != null) car.StopCor();
    }

    private static void StartCar(CarAI? car)
    {
        if (car == null || car.IsDestroyed || !car.GameObject.ActiveInHierarchy) return;
        car.dir = true;
        car.carrrstooop();
    }

    private static void StopTrain(TraineLvl2? train)
    {
        if (train != null && !train.IsDestroyed && train.GameObject.ActiveInHierarchy) train.go = false;
    }

    private static void StartTrain(TraineLvl2? train)
    {
        if (train != null && !train.IsDestroyed && train.GameObject.ActiveInHierarchy) train.go = true;
    }
}
