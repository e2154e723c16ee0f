using System.Numerics;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>A track trigger: gives the locomotive or wagon that reaches it a new heading, or removes it at the line's end.</summary>
public sealed class TrigPoezd : Behaviour
{
    public float speedRot;
    public Vector3 rot;
    public float speedRotV;
    public Vector3 rotV;
    public bool dstr;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        bool loco = go.CompareTag("poezd");
        if (!loco && !go.CompareTag("vagon")) return;
        var train = go.GetComponent<TraineLvl2>() ?? go.GetComponentInParent<TraineLvl2>();
        if (train == null) return;
        train.rotSpeed = loco ? speedRot : speedRotV;
        train.rot = loco ? rot : rotV;
        if (dstr) train.GameObject.SetActive(false);
    }
}
