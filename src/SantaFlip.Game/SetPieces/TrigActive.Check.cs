/*
 * Tests at load that ActObj exists and carries the component each set switch will fetch from it,
 * so a wrong setup is reported as a fault instead of the switch quietly doing nothing in play.
 */
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

public sealed partial class TrigActive : ILoadChecked
{
    /// <summary>A switch that acts on ActObj needs an object with the component it calls.</summary>
    public LoadFault? CheckLoaded()
    {
        // The chain stops at the first fault, so one call reports one problem: with car and door
        // both set on an object that has only OpenDoors, the fault names CarAI. stopSanta is not
        // tested here because it acts on the Santa who enters, not on ActObj.
        return (car ? Needs<CarAI>("car") : null)
            ?? (poezd ? Needs<TraineLvl2>("poezd") : null)
            ?? (door ? Needs<OpenDoors>("door") : null)
            ?? (drezina ? Needs<Drezina>("drezina") : null)
            ?? (OpenLuck ? Needs<ClipPlayer>("OpenLuck") : null)
            ?? (Prize ? Needs<PrizeScale>("Prize") : null)
            ?? (doorAnimations ? Needs<ClipPlayer>("doorAnimations") : null)
            ?? (finishTrg ? Needs<MenuPause>("finishTrg") : null)
            ?? (unblockControl ? Needs<SantaGo>("unblockControl") : null)
            ?? (Tootor || Tootor2 || TootorD1 || TootorD2 || TootorD3 ? Needs<SantaGo>("the tutorial switches") : null);
    }

    private LoadFault? Needs<T>(string what) where T : class
    {
        if (ActObj == null) return new LoadFault(nameof(ActObj), $"'{what}' is set but there is no object to act on");
        if (ActObj.GetComponent<T>() == null)
            return new LoadFault(nameof(ActObj), $"'{what}' needs a {typeof(T).Name} on '{ActObj.Name}'");
        return null;
    }
}
