using System.Numerics;
using System.Text;
using SantaFlip.Engine.Input;
using SantaFlip.Game.SetPieces.House;

namespace SantaFlip.Game.Tests.SetPieces.House;

/// <summary>
/// Plays the house level with the keys a player has: walks to each gift, the tree and back to
/// the fireplace, and goes to the wall (Up) when a resident comes his way, out again once it is safe.
/// </summary>
internal sealed class HouseDriver
{
    private readonly HouseWorld _h;
    private readonly StringBuilder _trace = new();
    private readonly List<AiNpc> _npcs = new();

    public HouseDriver(HouseWorld h)
    {
        _h = h;
        h.World.FindObjectsOfType(_npcs);
    }

    public string Trace => _trace.ToString();

    public bool Play(float limit)
    {
        var rules = _h.Rules;
        float[] gifts = { 4.4f, 11.5f, 15.3f, 19.9f };
        int next = 0;
        float safeSince = 0f;
        while (_h.Seconds < limit && !rules.Over)
        {
            var s = _h.Santa;
            float x = s.Transform.Position.X;
            float target = next < gifts.Length ? gifts[next] : !rules.Delivered ? rules.TreeX : rules.ChimneyX;
            if (next < gifts.Length && rules.GiftsCarried > next) next++;
            bool danger = Danger(x, 5.2f, out float from);
            if (s.podsteny)
            {
                safeSince = danger ? _h.Seconds : safeSince;
                Walk(0);
                if (!s.lerppodsteny && _h.Seconds - safeSince > 0.6f) Press();
            }
            else if (!s.dontmove)
            {
                // A pose or a window hides him only for a while: out of such a spot first, away from the danger.
                bool poseSpot = s.Clock || s.Vaza || (s.Spot?.Window ?? false);
                if (danger && poseSpot) Walk(MathF.Sign(x - from));
                else if (danger) { Walk(0); Press(); safeSince = _h.Seconds; _trace.Append($"hide at {x:0.0} t {_h.Seconds:0.0}\n"); }
                else
                {
                    int dir = MathF.Abs(target - x) < 0.15f ? 0 : MathF.Sign(target - x);
                    // Never catch a resident up from behind: alongside, he would see Santa.
                    Walk(Ahead(x, dir, 3.8f) ? 0 : dir);
                }
            }
            else Walk(0);
            _h.Frame();
        }
        if (rules.NoticedBy != null) _trace.Append($"seen by {rules.NoticedBy.Name} at {rules.NoticedBy.Transform.Position.X:0.0}\n");
        _trace.Append($"end t {_h.Seconds:0.0} x {_h.Santa.Transform.Position.X:0.0} gifts {rules.GiftsCarried} delivered {rules.Delivered} noticed {rules.Noticed}\n");
        return rules.Completed;
    }

    // Someone near, in his room or about to come through a door, coming his way or turned towards him.
    private bool Danger(float x, float range, out float from)
    {
        from = x;
        var rules = _h.Rules;
        for (int i = 0; i < _npcs.Count; i++)
        {
            var n = _npcs[i];
            float nx = n.Transform.Position.X;
            if (MathF.Abs(nx - x) > range) continue;
            var f = Rotations(n);
            if (f * (x - nx) > -0.3f) { from = nx; return true; }
        }
        return false;
    }

    private bool Ahead(float x, int dir, float range)
    {
        for (int i = 0; i < _npcs.Count; i++)
        {
            float d = (_npcs[i].Transform.Position.X - x) * dir;
            if (d > 0f && d < range) return true;
        }
        return false;
    }

    private static float Rotations(AiNpc n) => n.Transform.Forward.X;

    private int _walk;

    private void Walk(int dir)
    {
        if (dir == _walk) return;
        _h.Hold(Key.LeftArrow, dir < 0);
        _h.Hold(Key.RightArrow, dir > 0);
        _walk = dir;
    }

    private void Press()
    {
        // Up for one frame: the character takes it on the next.
        _h.Hold(Key.UpArrow, true);
        _h.Frame();
        _h.Hold(Key.UpArrow, false);
    }
}
