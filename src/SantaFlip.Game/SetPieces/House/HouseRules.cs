using System.Numerics;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Save;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>
/// Our rules for the house: a resident who has Santa in the open within a few metres in the same
/// room, facing his way, notices him and the level fails; bringing every gift to the tree and
/// then leaving by the chimney completes it, and the quickest delivery is kept.
/// </summary>
public sealed class HouseRules : Behaviour
{
    public PlScript? Santa;
    public AiNpc[] Residents = Array.Empty<AiNpc>();

    /// <summary>x of the walls between rooms, ascending.</summary>
    public float[] RoomEdges = Array.Empty<float>();

    /// <summary>How near, in metres along the rooms, a resident sees Santa.</summary>
    public float NoticeDistance = 3f;

    /// <summary>Cosine limit of the residents' view: Santa is seen unless he is behind them.</summary>
    public float ViewCos = -0.2f;

    public int GiftCount = 4;
    public float TreeX, TreeReach = 1f;
    public float ChimneyX, ChimneyReach = 0.7f;

    /// <summary>The gifts shown under the tree once Santa has brought them.</summary>
    public GameObject[] TreeGifts = Array.Empty<GameObject>();

    public AudioSource? Voice;
    public AudioClip? PickupSound, DeliverSound, NoticedSound;
    public HouseInterface? Interface;

    public int GiftsCarried { get; private set; }
    public bool Delivered { get; private set; }
    public bool Noticed { get; private set; }
    public bool Completed { get; private set; }
    public bool Over => Noticed || Completed;
    public float PlayTime { get; private set; }

    /// <summary>The resident who noticed Santa, or null.</summary>
    public AiNpc? NoticedBy { get; private set; }

    protected override void OnFirstFrame() => Interface?.ShowGifts(GiftsCarried, GiftCount, Delivered);

    public void GiftTaken()
    {
        if (Over) return;
        GiftsCarried++;
        Play(PickupSound);
        Interface?.ShowGifts(GiftsCarried, GiftCount, Delivered);
    }

    protected override void OnFrame()
    {
        if (Over || Santa == null) return;
        PlayTime += Time.DeltaTime;
        var at = Santa.Transform.Position;
        if (!Santa.Hidden)
        {
            for (int i = 0; i < Residents.Length; i++)
            {
                if (Residents[i] == null || !Sees(Residents[i], at)) continue;
                Notice(Residents[i]);
                return;
            }
        }
        if (!Delivered && GiftsCarried >= GiftCount && MathF.Abs(at.X - TreeX) < TreeReach) Deliver();
        else if (Delivered && !Santa.dontmove && MathF.Abs(at.X - ChimneyX) < ChimneyReach) Complete();
    }

    /// <summary>Whether this resident has Santa at this position in view.</summary>
    public bool Sees(AiNpc npc, Vector3 santa)
    {
        var p = npc.Transform.Position;
        if (MathF.Abs(santa.X - p.X) > NoticeDistance || RoomOf(santa.X) != RoomOf(p.X)) return false;
        var to = new Vector3(santa.X - p.X, 0f, santa.Z - p.Z);
        float len = to.Length();
        if (len < 1e-3f) return true;
        var f = npc.Transform.Forward;
        f.Y = 0f;
        float fl = f.Length();
        if (fl < 1e-3f) return true;
        return Vector3.Dot(f / fl, to / len) > ViewCos;
    }

    /// <summary>The room a position along the house is in: 0 left of the first inner wall.</summary>
    public int RoomOf(float x)
    {
        int room = 0;
        for (int i = 0; i < RoomEdges.Length; i++) if (x > RoomEdges[i]) room = i + 1;
        return room;
    }

    private void Deliver()
    {
        Delivered = true;
        for (int i = 0; i < TreeGifts.Length; i++) TreeGifts[i]?.SetActive(true);
        Play(DeliverSound);
        Interface?.ShowGifts(GiftsCarried, GiftCount, Delivered);
    }

    private void Notice(AiNpc npc)
    {
        Noticed = true;
        NoticedBy = npc;
        Log.Debug($"house: {npc.Name} noticed Santa at x {Santa!.Transform.Position.X:0.0}");
        Freeze();
        // The resident stops and turns to look at him.
        npc.stop = true;
        var d = Santa.Transform.Position - npc.Transform.Position;
        npc.rot = new Vector3(0f, MathF.Atan2(d.X, d.Z) * Mathx.Rad2Deg, 0f);
        Play(NoticedSound);
        Interface?.ShowSeen(npc.Transform);
        StartSequence(Results(false, 1.5f));
    }

    private void Complete()
    {
        Completed = true;
        Freeze();
        float best = SavedKeys.HouseBestTime.Get(Prefs);
        bool record = best <= 0f || PlayTime < best;
        if (record) SavedKeys.HouseBestTime.Set(Prefs, PlayTime);
        SavedKeys.HouseWins.Set(Prefs, SavedKeys.HouseWins.Get(Prefs) + 1);
        Prefs.Save();
        Play(DeliverSound);
        StartSequence(UpTheChimney());
    }

    // The house holds still at the end, residents too, so the results read over a steady picture.
    private void Freeze()
    {
        Santa!.os = 0f;
        Santa.anim?.SetBool("walk", false);
        Santa.Enabled = false;
        for (int i = 0; i < Residents.Length; i++)
            if (Residents[i] != null && !Residents[i].IsDestroyed) Residents[i].stop = true;
    }

    private IEnumerator<Wait> UpTheChimney()
    {
        var t = Santa!.Transform;
        var from = t.Position;
        var to = new Vector3(ChimneyX, from.Y + 3.2f, from.Z + 0.6f);
        float start = Time.Seconds;
        while (Time.Seconds - start < 1.2f)
        {
            t.Position = Vector3.Lerp(from, to, Mathx.SmoothStep(0f, 1f, (Time.Seconds - start) / 1.2f));
            yield return Wait.NextFrame;
        }
        t.Position = to;
        yield return Wait.Seconds(0.4f);
        Interface?.ShowResults(true, PlayTime, SavedKeys.HouseBestTime.Get(Prefs));
    }

    private IEnumerator<Wait> Results(bool won, float delay)
    {
        yield return Wait.Seconds(delay);
        Interface?.ShowResults(won, PlayTime, SavedKeys.HouseBestTime.Get(Prefs));
    }

    private void Play(AudioClip? clip)
    {
        if (Voice != null && clip != null) Voice.PlayOneShot(clip);
    }
}
