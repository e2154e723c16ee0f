using System.Numerics;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Rendering;

namespace SantaFlip.Game.Cutscenes;

public sealed partial class PlayIntroScene
{
    private static readonly Quaternion TurnTo = Rotations.Euler(0f, 270f, 0f);
    private static readonly Quaternion WalkOffTo = Rotations.Euler(0f, 200f, 0f);

    // Each look-back step starts a one-second wait before "obor" comes on again. They are kept as
    // due times, oldest first, rather than one sequence each: fifty a second would be garbage.
    private readonly float[] _lookDue = new float[128];
    private int _lookHead, _lookCount;

    protected override void OnFixedStep()
    {
        if (animSanta == null || animGnom == null || Santa == null || Gnom == null) return;
        float dt = Time.FixedDeltaTime;
        if (f1) Phase1(dt);
        if (f2) Phase2();
        if (f3) Phase3(dt);
        if (f4) Phase4(dt);
        if (podarkibool) GiftSwap();
    }

    private void Phase1(float dt)
    {
        LookBack();
        MoveZ(Gnom!.Transform, -0.5f * dt);
        if (Gnom.Transform.Position.Z <= -7f)
        {
            f1 = false;
            f2 = true;
        }
    }

    private void Phase2()
    {
        LookBack();
        animGnom!.SetBool("pickup", true);
        if (animGnom.IsInState("PickUp2")) podarkibool = true;
    }

    private void Phase3(float dt)
    {
        MoveZ(Gnom!.Transform, -2f * dt);
        animSanta!.SetBool("what", true);
        var t = Santa!.Transform;
        t.Rotation = Rotations.Nlerp(t.Rotation, TurnTo, 0.07f);
    }

    /// <summary>Ends Phase 3 and starts Phase 4: Santa sets off after the elf. Called by the surprise clip's event.</summary>
    public void StartFaza4()
    {
        f3 = false;
        f4 = true;
        SantaAudio?.Play();
    }

    private void Phase4(float dt)
    {
        MoveZ(Gnom!.Transform, -2f * dt);
        var t = Santa!.Transform;
        t.Rotation = Rotations.Nlerp(t.Rotation, WalkOffTo, 0.1f);
        MoveZ(t, -3.5f * dt);
    }

    private void LookBack()
    {
        if (animSanta!.IsInState("obor")) animSanta.SetBool("obor", false);
        else SantaFaza1();
    }

    /// <summary>After a second, Santa looks back again.</summary>
    private void SantaFaza1()
    {
        if (_lookCount == _lookDue.Length) return;
        _lookDue[(_lookHead + _lookCount) % _lookDue.Length] = Time.Seconds + 1f;
        _lookCount++;
    }

    // Where a sequence would resume: after the frame's per-frame calls, once its second is up.
    protected override void OnAfterFrame()
    {
        float now = Time.Seconds;
        while (_lookCount > 0 && now + 1e-6f >= _lookDue[_lookHead])
        {
            _lookHead = (_lookHead + 1) % _lookDue.Length;
            _lookCount--;
            animSanta?.SetBool("obor", true);
        }
    }

    private void GiftSwap()
    {
        for (int i = 0; i < podarki1.Count; i++) FadeToward(podarki1[i], 0f);
        for (int i = 0; i < podarki2.Count; i++) FadeToward(podarki2[i], 1f);
        // The second ground gift decides; with fewer the swap still ends rather than hold the scene.
        var probe = MaterialOf(podarki1.Count > 1 ? podarki1[1] : podarki1.Count > 0 ? podarki1[0] : null);
        if (probe != null && probe.Color.A >= 0.03f) return;

        for (int i = 0; i < podarki1.Count; i++) SetAlpha(podarki1[i], 0f);
        for (int i = 0; i < podarki2.Count; i++) SetAlpha(podarki2[i], 1f);
        animGnom!.SetBool("pickup", false);
        animGnom.SetBool("pickup2", true);
        Gifts2?.GameObject.SetActive(true);
        f2 = false;
        animGnom.SetBool("go", true);
        StartSequence(gifts24());
        StartSequence(gifts23());
        podarkibool = false;
    }

    private IEnumerator<Wait> gifts24()
    {
        yield return Wait.Seconds(0.3f);
        f3 = true;
        GnomAudio?.Play();
        StartSequence(GiftFaza4());
    }

    private IEnumerator<Wait> GiftFaza4()
    {
        yield return Wait.Seconds(0.5f);
        var drop = GetComponent<IntroGiftsDrop>();
        if (drop != null) drop.gf1 = true;
    }

    private IEnumerator<Wait> gifts23()
    {
        yield return Wait.Seconds(1.5f);
        // From here the gifts follow the elf's body as he walks.
        if (Gifts2 != null && Spine != null) Gifts2.SetParent(Spine, worldPositionStays: true);
    }

    private static void FadeToward(Engine.Objects.GameObject? go, float alpha)
    {
        var m = MaterialOf(go);
        if (m != null) m.Color = Color.Lerp(m.Color, m.Color.WithAlpha(alpha), 0.3f);
    }

    private static void SetAlpha(Engine.Objects.GameObject? go, float alpha)
    {
        var m = MaterialOf(go);
        if (m != null) m.Color = m.Color.WithAlpha(alpha);
    }

    private static void MoveZ(Engine.Objects.Transform t, float dz)
    {
        var p = t.Position;
        p.Z += dz;
        t.Position = p;
    }
}
