/*
 * Tracks which collider pairs overlap with a trigger involved, and tells both objects when a pair
 * begins or ends. UpdateTriggers stamps the pairs it finds around each mover, and a pair left with
 * an old stamp has ended. Notices are queued until the scan is over, because a handler may disable
 * colliders and so reach RemovePairsOf, which edits the same table. _pairIndex maps each key to
 * its slot in _pairs, so the two must change together.
 */
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace SantaFlip.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private struct TriggerPair
    {
        public Collider A, B;
        public long Key;
        public int Stamp;
        /// <summary>
        /// Set once "enter" is being sent; a pair that ends before that gets no "leave".
        /// </summary>
        public bool Told;
    }

    /// <summary>
    /// A copy of the pair's data, still valid after the pair's slot is refilled or cleared.
    /// </summary>
    private readonly struct Notice(Collider a, Collider b, long key)
    {
        public readonly Collider A = a, B = b;
        public readonly long Key = key;
    }

    private struct ProxySink : ISink<IDynamicTreeProxy>
    {
        public List<IDynamicTreeProxy> List;
        public void Add(in IDynamicTreeProxy item) => List.Add(item);
    }

    private TriggerPair[] _pairs = new TriggerPair[64];
    private int _pairCount;
    private readonly Dictionary<long, int> _pairIndex = new(64);
    private readonly List<IDynamicTreeProxy> _hits = new(64);
    private readonly List<Notice> _enters = new(16);
    private readonly List<Notice> _exits = new(16);
    // One list per nesting level: a leave notice may switch off more colliders, which send their own.
    private readonly List<List<Notice>> _leaving = new();
    private int _leavingDepth;
    private int _stamp;

    /// <summary>
    /// Pairs of a collider on a character or rigid body and any other collider, one of them a
    /// trigger, that overlap now; new ones are told "enter", vanished ones "leave".
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void UpdateTriggers()
    {
        _stamp++;
        var sink = new ProxySink { List = _hits };
        for (int m = 0; m < _movers.Count; m++)
        {
            var mover = _movers[m];
            var ms = mover.Shape;
            if (ms == null) continue;
            _hits.Clear();
            var box = ms.WorldBoundingBox;
            // The tree compares only bounding boxes; Overlaps then tests the real shapes.
            _jw.DynamicTree.Query(ref sink, box);
            for (int h = 0; h < _hits.Count; h++)
            {
                if (_hits[h] is not ColliderShape os || ReferenceEquals(os, ms)) continue;
                var other = os.Owner;
                if (!mover.IsTrigger && !other.IsTrigger) continue;
                if (ReferenceEquals(other.GameObject, mover.GameObject)) continue;
                if (!Overlaps(ms, os)) continue;
                // Two movers find each other once from each side; the shared key makes the second
                // find only refresh the stamp.
                long key = KeyOf(mover.Id, other.Id);
                if (_pairIndex.TryGetValue(key, out int at)) _pairs[at].Stamp = _stamp;
                else AddPair(mover, other, key);
            }
        }
        _hits.Clear();
        // Runs backwards because RemovePairAt fills the gap with the last pair, which has then
        // been checked already.
        for (int i = _pairCount - 1; i >= 0; i--)
        {
            if (_pairs[i].Stamp == _stamp) continue;
            if (_pairs[i].Told) _exits.Add(new Notice(_pairs[i].A, _pairs[i].B, _pairs[i].Key));
            RemovePairAt(i);
        }
        SendQueued();
    }

    private static bool Overlaps(ColliderShape a, ColliderShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    /// <summary>
    /// The smaller id goes in the high half, so order does not matter: ids 3 and 7 give 3 * 2^32 +
    /// 7 either way round.
    /// </summary>
    private static long KeyOf(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void AddPair(Collider a, Collider b, long key)
    {
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount] = new TriggerPair { A = a, B = b, Key = key, Stamp = _stamp };
        _pairIndex[key] = _pairCount;
        _pairCount++;
        _enters.Add(new Notice(a, b, key));
    }

    /// <summary>
    /// Of 4 pairs, removing slot 1 moves slot 3 there and points its key at 1.
    /// </summary>
    private void RemovePairAt(int i)
    {
        _pairIndex.Remove(_pairs[i].Key);
        int last = _pairCount - 1;
        if (i != last)
        {
            _pairs[i] = _pairs[last];
            _pairIndex[_pairs[i].Key] = i;
        }
        _pairs[last] = default;
        _pairCount--;
    }

    private void SendQueued()
    {
        try
        {
            for (int i = 0; i < _exits.Count; i++) Tell(_exits[i], enter: false);
            for (int i = 0; i < _enters.Count; i++)
            {
                var n = _enters[i];
                // A notice sent earlier in this loop may have disabled one side already.
                if (!_pairIndex.TryGetValue(n.Key, out int at)) continue;
                // Set before sending, so that if a handler disables one side, RemovePairsOf still
                // sends the matching "leave".
                _pairs[at].Told = true;
                Tell(n, enter: true);
            }
        }
        finally
        {
            // Cleared even when a handler throws, so that old notices are not sent again next
            // step.
            _exits.Clear();
            _enters.Clear();
        }
    }

    private void Tell(in Notice n, bool enter)
    {
        var graph = World.Graph;
        graph.SendTrigger(n.A.GameObject, n.B, enter);
        graph.SendTrigger(n.B.GameObject, n.A, enter);
    }

    /// <summary>A collider leaves the world: whatever it was inside, or had inside it, is told at once.</summary>
    private void RemovePairsOf(Collider c)
    {
        // Lists are kept for reuse; a new one is made only when the nesting goes deeper than
        // before.
        if (_leavingDepth == _leaving.Count) _leaving.Add(new List<Notice>(8));
        var leaving = _leaving[_leavingDepth++];
        for (int i = _pairCount - 1; i >= 0; i--)
        {
            ref var p = ref _pairs[i];
            if (!ReferenceEquals(p.A, c) && !ReferenceEquals(p.B, c)) continue;
            if (p.Told) leaving.Add(new Notice(p.A, p.B, p.Key));
            // Pairs go before any notice is sent, so a nested call cannot find them and tell them
            // twice.
            RemovePairAt(i);
        }
        try
        {
            for (int i = 0; i < leaving.Count; i++) Tell(leaving[i], enter: false);
        }
        finally
        {
            _leavingDepth--;
            leaving.Clear();
        }
    }
}
