using System.Numerics;
using SantaFlip.Engine.Animation;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// Turns a list of timed <see cref="HumanPose"/>s into a clip that keys every joint, so a state
/// never inherits a limb left over from the one before.
/// </summary>
public static class HumanClip
{
    /// <param name="prefix">Path from the animated object to the rig's Model node, ending in '/'.</param>
    /// <param name="hipHeight">The hips' standing height above the feet, metres.</param>
    public static AnimationClip Build(string name, string prefix, float hipHeight, bool loop, params (float Time, HumanPose Pose)[] keys) =>
        Build(name, prefix, hipHeight, loop, Interpolation.Smooth, keys);

    /// <summary>As above; cycles use linear keys so that limbs never pause mid-swing.</summary>
    public static AnimationClip Build(string name, string prefix, float hipHeight, bool loop, Interpolation interpolation, params (float Time, HumanPose Pose)[] keys)
    {
        var clip = new AnimationClip(name, keys[^1].Time, loop ? WrapMode.Loop : WrapMode.Once);
        var hips = new (float, Vector3)[keys.Length];
        // Offsets are set for Santa's legs; a shorter rig moves its hips in proportion.
        float scale = hipHeight / SantaClips.HipHeight;
        for (int k = 0; k < keys.Length; k++) hips[k] = (keys[k].Time, new Vector3(0, hipHeight, 0) + keys[k].Pose.HipsOffset * scale);
        clip.Position(prefix + "Hips", interpolation, hips);
        for (int j = 0; j < HumanPose.Paths.Length; j++)
        {
            var rot = new (float, Vector3)[keys.Length];
            for (int k = 0; k < keys.Length; k++) rot[k] = (keys[k].Time, keys[k].Pose.Joint(j));
            clip.Rotation(prefix + HumanPose.Paths[j], interpolation, rot);
        }
        var skirt = new (float, Vector3)[keys.Length];
        for (int k = 0; k < keys.Length; k++) skirt[k] = (keys[k].Time, new Vector3(1f, keys[k].Pose.SkirtLength, 1f));
        clip.Scale(prefix + "Hips/Skirt", interpolation, skirt);
        return clip;
    }
}
