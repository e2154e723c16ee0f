/*
 * Halts a level's moving obstacles for a pause and sets them going again after it. PausedGame
 * calls the Stop method for whichever Level flag is set, and ResumePlay calls the Start method of
 * the same pair, so both halves of a pair must reach the same objects. Cars, trains and drezlvl3
 * are held through their own fields, animations by playback speed and conveyors by Enabled.
 */
using SantaFlip.Engine.Animation;
using SantaFlip.Game.SetPieces;

namespace SantaFlip.Game.Flow;

public partial class MenuPause
{
    // Each hook acts only on the objects the scene names; a car or train counts only while its object is active.

    public void StopCarLvl2()
    {
        StopCar(Car1);
        StopCar(Car2);
        StopTrain(tr1);
        StopTrain(tr2);
        StopTrain(tr3);
    }

    public void StartCarLvl2()
    {
        StartCar(Car1);
        StartCar(Car2);
        StartTrain(tr1);
        StartTrain(tr2);
        StartTrain(tr3);
    }

    public void StopLvl3()
    {
        StopCar(Car1);
        StopCar(Car2);
        StopCar(Car3);
        StopTrain(tr1);
        StopTrain(tr2);
        StopTrain(tr3);
        StopTrain(tr4);
        var d = drezlvl3;
        // Only a drezlvl3 that was moving is recorded in checkdrezina, so one that stood still
        // before the pause stays still after it. A repeated stop finds go already false and leaves
        // the record alone.
        if (d != null && d.go && !d.dstrDrez)
        {
            d.go = false;
            checkdrezina = true;
        }
    }

    public void StartLvl3()
    {
        StartCar(Car1);
        StartCar(Car2);
        StartCar(Car3);
        StartTrain(tr1);
        StartTrain(tr2);
        StartTrain(tr3);
        StartTrain(tr4);
        var d = drezlvl3;
        // Clearing the record once it is used means a second start cannot set drezlvl3 moving by
        // itself.
        if (checkdrezina && d != null && !d.dstrDrez)
        {
            d.go = true;
            checkdrezina = false;
        }
    }

    /// <summary>
    /// Speed 0 holds each clip at the moment it has reached, so speed 1 carries on from there
    /// instead of from the beginning.
    /// </summary>
    public void StopLevel4() => SetClipSpeed(0f);

    public void StartLevel4() => SetClipSpeed(1f);

    public void StopLevel5() => SetConveyors(false);

    public void StartLevel5() => SetConveyors(true);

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

    private void SetClipSpeed(float speed)
    {
        var players = animationsStop;
        if (players == null) return;
        for (int i = 0; i < players.Length; i++)
        {
            ClipPlayer? p = players[i];
            if (p == null || p.IsDestroyed || p.DefaultClip == null) continue;
            // Only the state of the player's default clip is changed; a player without one is
            // skipped.
            var state = p[p.DefaultClip.Name];
            if (state != null) state.Speed = speed;
        }
    }

    private void SetConveyors(bool on)
    {
        var conveyors = convPrize;
        if (conveyors == null) return;
        for (int i = 0; i < conveyors.Length; i++)
            if (conveyors[i] != null && !conveyors[i].IsDestroyed) conveyors[i].Enabled = on;
    }
}
