namespace SantaFlip.Engine.Animation;

/// <summary>
/// Where playback of one clip stands, and the stepping rule shared by the animator and the
/// legacy player: time moves by a signed delta, wraps or stops at the ends, and every event
/// whose time was passed fires once per pass, even when one long frame passes it.
/// </summary>
internal struct ClipCursor
{
    // More passes than this in one frame are skipped: a very short looping clip under a long frame.
    private const int MaxPassesPerStep = 8;

    /// <summary>Seconds into the clip, 0 to its length.</summary>
    public float Time;
    /// <summary>Seconds played since the start, counting every loop (for normalized time).</summary>
    public float Elapsed;
    /// <summary>Events exactly at the current time still fire on the next step (just started).</summary>
    public bool AtStart;

    public void Restart(float time)
    {
        Time = time;
        Elapsed = 0f;
        AtStart = true;
    }

    /// <summary>Moves by delta seconds (negative plays backwards). Returns true when a Once clip reached its end.</summary>
    public bool Step(ClipBinding binding, float delta, WrapMode wrap)
    {
        if (delta == 0f) return false;
        var clip = binding.Clip;
        float len = clip.Length;
        Elapsed += MathF.Abs(delta);
        bool inclusive = AtStart;
        AtStart = false;
        bool forward = delta > 0f;
        float remaining = MathF.Abs(delta);
        for (int pass = 0; pass < MaxPassesPerStep; pass++)
        {
            float from = Time;
            float to = forward ? MathF.Min(from + remaining, len) : MathF.Max(from - remaining, 0f);
            FireBetween(binding, from, to, inclusive);
            remaining -= MathF.Abs(to - from);
            Time = to;
            bool atEnd = forward ? to >= len : to <= 0f;
            if (!atEnd || remaining <= 0f && wrap != WrapMode.Loop)
                return atEnd && wrap == WrapMode.Once;
            if (wrap != WrapMode.Loop) return wrap == WrapMode.Once;
            if (len <= 0f || remaining <= 0f) return false;
            // Around to the other end; events there belong to the new pass.
            Time = forward ? 0f : len;
            inclusive = true;
        }
        return false;
    }

    private static void FireBetween(ClipBinding binding, float from, float to, bool inclusive)
    {
        var events = binding.Clip.Events;
        if (events.Count == 0) return;
        if (to >= from)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                if ((t > from || inclusive && t == from) && t <= to) binding.Fire(i);
            }
        }
        else
        {
            for (int i = events.Count - 1; i >= 0; i--)
            {
                float t = events[i].Time;
                if ((t < from || inclusive && t == from) && t >= to) binding.Fire(i);
            }
        }
    }
}
