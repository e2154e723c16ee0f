using System.Numerics;

namespace SantaFlip.Game.Content.Models;

/// <summary>
/// One body of a ragdoll laid over a rig part: its mass (kg), its box in the part's own frame
/// (metres), and the joint to its parent body (Parent is an index into the same list, -1 for
/// the root). A hinge bends from Min to Max degrees about Axis by the right-hand rule; a ball
/// swings up to Swing degrees off Axis and twists from Min to Max.
/// </summary>
public readonly record struct RagdollBone(
    string Part, int Parent, float Mass, Vector3 Center, Vector3 Size,
    bool Hinge, Vector3 Axis, float Swing, float Min, float Max);
