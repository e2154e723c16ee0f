/*
 * Copies the train's active state, local pose, go flag and target turn at a checkpoint and writes
 * them back on a rewind, so the next fixed step drives on from there.
 */
using System.Numerics;
using SantaFlip.Game.Practice;

namespace SantaFlip.Game.SetPieces;

// Practice: where the train stood and where it was heading at the last checkpoint (its wagons ride along).
public partial class TraineLvl2 : ICheckpointed
{
    private bool _markActive;
    private Vector3 _markPlace;
    private Quaternion _markTurn;
    private bool _markGo;
    private Vector3 _markRot;
    private float _markRotSpeed;

    public void MarkCheckpoint()
    {
        _markActive = GameObject.ActiveSelf;
        _markPlace = Transform.LocalPosition;
        _markTurn = Transform.LocalRotation;
        _markGo = go;
        _markRot = rot;
        _markRotSpeed = rotSpeed;
    }

    public void RewindToCheckpoint()
    {
        if (GameObject.ActiveSelf != _markActive) GameObject.SetActive(_markActive);
        Transform.LocalPosition = _markPlace;
        Transform.LocalRotation = _markTurn;
        go = _markGo;
        // Heading and turn fraction go back with the pose: the fixed step slerps toward rot, so a
        // later heading would bend the train off its line.
        rot = _markRot;
        rotSpeed = _markRotSpeed;
    }
}
