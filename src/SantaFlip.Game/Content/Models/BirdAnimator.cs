using SantaFlip.Engine.Animation;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// The bird's state machine: a short glide in "NewAnim", where the bird's component draws the
/// int "AnimNum", then the clip of that number, then back to "NewAnim" for the next draw.
/// </summary>
public static class BirdAnimator
{
    public const string Prefix = "Model/";

    /// <summary>How many clips "AnimNum" chooses among (0 to this minus one); a bird's animCount.</summary>
    public static int ClipCount => BirdClips.Chosen.Length;

    public static AnimatorController Controller(string prefix = Prefix)
    {
        var c = new AnimatorController("Bird");
        c.AddInt("AnimNum");
        var hub = c.AddState("NewAnim", BirdClips.NewAnim(prefix));
        var clips = new[] { BirdClips.Flap(prefix), BirdClips.Glide(prefix), BirdClips.FlapGlide(prefix) };
        c.DefaultState = hub;
        for (int i = 0; i < clips.Length; i++)
        {
            var s = c.AddState(clips[i].Name, clips[i]);
            // Leave at the end of the hub's clip, so the number drawn on entering it is the one used.
            hub.To(s).AfterExitTime(1f).When("AnimNum", ConditionMode.Equals, i).Fade(0.08f);
            s.To(hub).AfterExitTime(1f).Fade(0.08f);
        }
        // A number out of range still flies: it flaps.
        hub.To(c.FindState(clips[0].Name)!).AfterExitTime(1f).Fade(0.08f);
        return c;
    }
}
