using System.Collections.Immutable;
using SantaFlip.Engine.Animation;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// Santa's state machines: the runner's (driven by the runner's bool parameters) and the opening
/// cutscene's (look back, surprise, walk off). Clip paths start at the animated object, which
/// carries the component that receives the clip events.
/// </summary>
public static class SantaAnimator
{
    /// <summary>The runner object holds the animator; the model sits under the node it turns for flips.</summary>
    public const string RunnerPrefix = "visibleChar/Model/";

    /// <summary>In the cutscene the model hangs straight under the animated object.</summary>
    public const string CutscenePrefix = "Model/";

    /// <summary>The runner's bool parameters.</summary>
    public static readonly ImmutableArray<string> RunnerParameters = [ "go", "jump", "slide1", "slide2", "rot", "drez", "run", "death1", "death2" ];

    public static readonly ImmutableArray<string> CutsceneParameters = [ "obor", "what" ];

    public static AnimatorController Runner(string prefix = RunnerPrefix)
    {
        var c = new AnimatorController("SantaRunner");
        for (int i = 0; i < RunnerParameters.Length; i++) c.AddBool(RunnerParameters[i]);
        float hip = SantaClips.HipHeight;
        var idle = c.AddState("Idle", HumanClips.Idle(prefix, hip));
        var run = c.AddState("Run", HumanClips.Run(prefix, hip));
        var jump = c.AddState("Jump", SantaClips.Jump(prefix));
        var slide1 = c.AddState("Slide1", SantaClips.Slide1(prefix));
        var slide2 = c.AddState("Slide2", SantaClips.Slide2(prefix));
        var rot = c.AddState("Rot", SantaClips.Rot(prefix));
        var drez = c.AddState("Drez", SantaClips.Drez(prefix));
        var death1 = c.AddState("Death1", SantaClips.Death1(prefix));
        var death2 = c.AddState("Death2", SantaClips.Death2(prefix));
        c.DefaultState = idle;

        // Tested in this order from whatever state is current: the later ones cannot interrupt the earlier.
        c.FromAnyState(death1).When("death1").Fade(0.1f);
        c.FromAnyState(death2).When("death2").Fade(0.1f);
        c.FromAnyState(drez).When("drez").Fade(0.2f);
        c.FromAnyState(rot).When("rot").Fade(0.08f);
        c.FromAnyState(slide1).When("slide1").Fade(0.1f);
        c.FromAnyState(slide2).When("slide2").Fade(0.1f);
        c.FromAnyState(jump).When("jump").Fade(0.05f);

        idle.To(run).When("go").Fade(0.15f);
        run.To(idle).When("go", false).Fade(0.2f);
        jump.To(run).AfterExitTime(0.95f).When("go").Fade(0.1f);
        jump.To(idle).AfterExitTime(1f).When("go", false).Fade(0.2f);
        ReturnWhenCleared(slide1, "slide1", run, idle);
        ReturnWhenCleared(slide2, "slide2", run, idle);
        ReturnWhenCleared(rot, "rot", run, idle);
        drez.To(run).When("drez", false).When("run").Fade(0.15f);
        drez.To(idle).When("drez", false).When("run", false).Fade(0.2f);
        death1.To(idle).When("death1", false).Fade(0.2f);
        death2.To(idle).When("death2", false).Fade(0.2f);
        return c;
    }

    public static AnimatorController Cutscene(string prefix = CutscenePrefix)
    {
        var c = new AnimatorController("SantaCutscene");
        c.AddBool("obor").AddBool("what");
        float hip = SantaClips.HipHeight;
        var idle = c.AddState("Idle", HumanClips.Idle(prefix, hip));
        var obor = c.AddState("obor", SantaClips.Obor(prefix));
        var what = c.AddState("what", SantaClips.What(prefix));
        // Brisk: the cutscene moves him off at 3.5 m/s.
        var walk = c.AddState("Walk", HumanClips.Walk(prefix, hip, "walk", 0.5f));
        c.DefaultState = idle;
        idle.To(what).When("what").Fade(0.1f);
        idle.To(obor).When("obor").Fade(0.2f);
        obor.To(what).When("what").Fade(0.15f);
        obor.To(idle).AfterExitTime(1f).Fade(0.2f);
        // "what" stays set for the rest of the scene, so the walk must not lead back to it.
        what.To(walk).AfterExitTime(1f).Fade(0.25f);
        return c;
    }

    private static void ReturnWhenCleared(AnimatorState from, string parameter, AnimatorState run, AnimatorState idle)
    {
        from.To(run).When(parameter, false).When("go").Fade(0.15f);
        from.To(idle).When(parameter, false).When("go", false).Fade(0.2f);
    }
}
