/*
 * Saves the handcar's pose, speeds, countdown, flags, box and clips at a checkpoint and puts them
 * back on a rewind. The ride raises both speeds and runs the countdown down at every step, so
 * without them a rewound cart would go faster and wreck sooner. A mark must come first, since the
 * unset fields would deactivate the cart.
 */
using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Physics;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.Player;

// Practice: the cart as it stood at the last checkpoint: waiting, riding or wrecked.
public partial class Drezina : ICheckpointed
{
    private readonly ClipMark _markClips = new();
    private bool _markActive;
    private Vector3 _markPlace;
    private Quaternion _markTurn;
    private float _markSpeed, _markSpeedW, _markTimeLeft;
    private bool _markGo, _markWrecked, _markCollTrigger;

    public void MarkCheckpoint()
    {
        _markActive = GameObject.ActiveSelf;
        _markPlace = Transform.Position;
        _markTurn = Transform.Rotation;
        _markSpeed = speed;
        _markSpeedW = speedW;
        _markTimeLeft = TimeToDestr;
        _markGo = go;
        _markWrecked = dstrDrez;
        _markCollTrigger = Coll?.GetComponent<BoxCollider>()?.IsTrigger ?? false;
        // The cached player is still null before the first frame or StartDrez, hence the lookup.
        _markClips.Mark(anm ?? GetComponent<ClipPlayer>());
    }

    public void RewindToCheckpoint()
    {
        if (GameObject.ActiveSelf != _markActive) GameObject.SetActive(_markActive);
        Transform.SetPositionAndRotation(_markPlace, _markTurn);
        speed = _markSpeed;
        speedW = _markSpeedW;
        TimeToDestr = _markTimeLeft;
        go = _markGo;
        dstrDrez = _markWrecked;
        var box = Coll?.GetComponent<BoxCollider>();
        // A wreck turns the box into a trigger; this makes it block again.
        if (box != null) box.IsTrigger = _markCollTrigger;
        _markClips.Rewind(anm ?? GetComponent<ClipPlayer>());
    }
}
