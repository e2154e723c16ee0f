using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Player;

/// <summary>A portal: takes Santa in at its entrance and out of its exit.</summary>
public partial class LuckTransform : Behaviour
{
    public SantaGo? plScript;
    /// <summary>Its height is where Santa comes out.</summary>
    public Transform? trigPos;
    public bool portalIN;
    public bool jjjump;
    [SceneRange(-100, 100)] public float jumpSpeed = 13f;
    [SceneRange(0, 100)] public float speedRun = 6f;
    public bool offPortals;
    public GameObject[] PortalsDisabled = Array.Empty<GameObject>();
    public GameObject? OutPortal;

    /// <summary>The running transfer sequence, so a pause can stop it.</summary>
    public Sequence? cor1;

    public bool OffMeshSanta;
    public RendererGroup? SantaMesh;

    // A pause stops the transfer and the unpause starts it again from the top; the flip it made
    // before the pause must not be made a second time, or Santa comes out in the wrong gravity.
    private bool flipped;

    /// <summary>The transfer sequence, from its beginning.</summary>
    public IEnumerator<Wait> trsf()
    {
        var s = plScript;
        if (s == null) yield break;
        s.cntrlOn = false;
        s.LockCamera = true;
        s.speed = speedRun;
        if (!flipped)
        {
            flipped = true;
            s.ChangeGrav();
        }
        yield return Wait.Seconds(0.3f);
        var p = s.Transform.Position;
        float y = trigPos != null ? trigPos.Position.Y : p.Y;
        s.Transform.Position = new System.Numerics.Vector3(p.X, y, p.Z);
        s.luckTransfChek1 = false;
        s.portalGravbool1 = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (plScript == null)
        {
            Log.Line($"LuckTransform on '{Name}': no plScript, the portal does nothing");
            return;
        }
        if (offPortals)
        {
            for (int i = 0; i < PortalsDisabled.Length; i++) PortalsDisabled[i]?.SetActive(false);
            OutPortal?.SetActive(true);
        }
        if (jjjump) Jump();
        if (portalIN)
        {
            var sounds = plScript.GetComponent<SantaSounds>();
            sounds?.Play(sounds.Portal);
            plScript.portalGravbool1 = true;
            var entering = other.GameObject.GetComponent<SantaGo>();
            if (entering != null) entering.lucktransf = this;
            plScript.luckTransfChek1 = true;
            plScript.StopSantaPortals();
            flipped = false;
            cor1 = StartSequence(trsf());
            if (OffMeshSanta && SantaMesh != null) SantaMesh.Enabled = false;
        }
    }

    private void Jump()
    {
        var s = plScript!;
        s.jumpQTE = -jumpSpeed;
        // He leaves the portal at the slow speed a slide ends at.
        s.speed = SantaTuning.AfterSlideSpeed;
        s.jjjjjp();
        s.LockCamera = false;
        s.cntrlOn = true;
        if (OffMeshSanta && SantaMesh != null) SantaMesh.Enabled = true;
        if (offPortals)
        {
            for (int i = 0; i < PortalsDisabled.Length; i++) PortalsDisabled[i]?.SetActive(true);
            OutPortal?.SetActive(false);
        }
    }
}
