using System.Collections.Immutable;
using SantaFlip.Engine.Animation;

namespace SantaFlip.Game.Content.Models;

/// <summary>State machines of the elf, the house walker and the residents.</summary>
public static class HumanAnimators
{
    /// <summary>Path from the animated object to the model when the model is its direct child.</summary>
    public const string Prefix = "Model/";

    public static readonly ImmutableArray<string> ElfParameters = [ "pickup", "pickup2", "go", "siting" ];
    public static readonly ImmutableArray<string> WalkerParameters = [ "walk", "walkZ", "podsteny", "clock", "vaza" ];
    public static readonly ImmutableArray<string> ResidentParameters = [ "walk", "siting" ];

    /// <summary>
    /// The elf. In the cutscene (intro) he starts walking up slowly, bends for the gifts on
    /// "pickup", rises holding them ("PickUp2") and walks off briskly on "go". Elsewhere he starts
    /// waving, walks on "go" and sits on "siting".
    /// </summary>
    public static AnimatorController Elf(bool intro, string prefix = Prefix)
    {
        var k = ElfRig.Look;
        float hip = k.LegLength;
        var c = new AnimatorController(intro ? "ElfIntro" : "Elf");
        for (int i = 0; i < ElfParameters.Length; i++) c.AddBool(ElfParameters[i]);
        var wave = c.AddState("Wave", ElfClips.Wave(prefix, hip));
        var walk = c.AddState("Walk", HumanClips.Walk(prefix, hip, "walk", 0.7f));
        var pickUp = c.AddState("PickUp", ElfClips.PickUp(prefix, hip));
        var pickUp2 = c.AddState("PickUp2", ElfClips.PickUp2(prefix, hip));
        var carry = c.AddState("Go", HumanClips.Carry(prefix, hip, "go"));
        var sit = c.AddState("Sit", HumanClips.Sit(prefix, hip, k.Thigh, "siting"));
        c.DefaultState = intro ? walk : wave;
        c.FromAnyState(sit).When("siting").Fade(0.3f);
        sit.To(wave).When("siting", false).Fade(0.3f);
        walk.To(pickUp).When("pickup").Fade(0.2f);
        pickUp.To(pickUp2).AfterExitTime(1f);
        pickUp2.To(carry).When("go").Fade(0.2f);
        wave.To(pickUp).When("pickup").Fade(0.2f);
        wave.To(walk).When("go").Fade(0.2f);
        // The cutscene elf walks from the start, with "go" still clear.
        if (!intro) walk.To(wave).When("go", false).When("pickup", false).Fade(0.2f);
        return c;
    }

    /// <summary>The house walker: walking, walking into the room towards a window, at the wall, the clock and vase poses.</summary>
    public static AnimatorController HouseWalker(string prefix = Prefix)
    {
        float hip = SantaClips.HipHeight;
        var c = new AnimatorController("HouseWalker");
        for (int i = 0; i < WalkerParameters.Length; i++) c.AddBool(WalkerParameters[i]);
        var idle = c.AddState("Idle", HumanClips.Idle(prefix, hip));
        var walk = c.AddState("Walk", HumanClips.Sneak(prefix, hip, "walk"));
        var walkZ = c.AddState("WalkZ", HumanClips.Walk(prefix, hip, "walkZ", 1.1f));
        var wall = c.AddState("Podsteny", HouseWalkerClips.Podsteny(prefix, hip));
        var clock = c.AddState("Clock", HouseWalkerClips.Clock(prefix, hip));
        var vaza = c.AddState("Vaza", HouseWalkerClips.Vaza(prefix, hip));
        c.DefaultState = idle;
        c.FromAnyState(wall).When("podsteny").Fade(0.25f);
        c.FromAnyState(clock).When("clock").Fade(0.2f);
        c.FromAnyState(vaza).When("vaza").Fade(0.15f);
        c.FromAnyState(walkZ).When("walkZ").Fade(0.2f);
        idle.To(walk).When("walk").Fade(0.15f);
        walk.To(idle).When("walk", false).Fade(0.2f);
        wall.To(idle).When("podsteny", false).Fade(0.25f);
        // The poses play to their end: their parameters are only pulses.
        clock.To(idle).AfterExitTime(1f).When("clock", false).Fade(0.2f);
        vaza.To(idle).AfterExitTime(1f).When("vaza", false).Fade(0.2f);
        walkZ.To(idle).When("walkZ", false).Fade(0.2f);
        return c;
    }

    /// <summary>A resident: walks from the start ("walk" is set at first), stands when it is cleared, sits on "siting".</summary>
    public static AnimatorController Resident(int look, string prefix = Prefix)
    {
        var k = look == 0 ? ResidentRig.Man : ResidentRig.Woman;
        float hip = k.LegLength;
        var c = new AnimatorController(k.Name);
        c.AddBool("walk", true).AddBool("siting");
        var walk = c.AddState("Walk", HumanClips.Walk(prefix, hip, "walk", look == 0 ? 1.1f : 0.95f));
        var idle = c.AddState("Idle", HumanClips.Idle(prefix, hip));
        var sit = c.AddState("Sit", HumanClips.Sit(prefix, hip, k.Thigh, "siting"));
        c.DefaultState = walk;
        c.FromAnyState(sit).When("siting").Fade(0.3f);
        sit.To(idle).When("siting", false).Fade(0.3f);
        walk.To(idle).When("walk", false).Fade(0.2f);
        idle.To(walk).When("walk").Fade(0.2f);
        return c;
    }
}
