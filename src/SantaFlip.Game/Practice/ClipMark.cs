/*
 * Stores each clip's state in arrays by clip index, so Rewind relies on the player keeping the
 * clip order it had at Mark. Before the first Mark the arrays are empty and Rewind changes
 * nothing.
 */
using SantaFlip.Engine.Animation;

namespace SantaFlip.Game.Practice;

/// <summary>Where each clip of a clip player stood at a checkpoint: playing or not, its time and speed.</summary>
public sealed class ClipMark
{
    private bool[] _playing = Array.Empty<bool>();
    private float[] _time = Array.Empty<float>();
    private float[] _speed = Array.Empty<float>();

    public void Mark(ClipPlayer? player)
    {
        if (player == null) return;
        int n = player.Clips.Count;
        // Reallocates only when the clip count changes, so marking the same player again reuses
        // the arrays.
        if (_playing.Length != n)
        {
            _playing = new bool[n];
            _time = new float[n];
            _speed = new float[n];
        }
        for (int i = 0; i < n; i++)
        {
            var s = player.Clips[i] == null ? null : player[player.Clips[i].Name];
            if (s == null) continue;
            _playing[i] = s.IsPlaying;
            _time[i] = s.Time;
            _speed[i] = s.Speed;
        }
    }

    public void Rewind(ClipPlayer? player)
    {
        if (player == null) return;
        for (int i = 0; i < player.Clips.Count && i < _playing.Length; i++)
        {
            var clip = player.Clips[i];
            var s = clip == null ? null : player[clip.Name];
            if (s == null) continue;
            s.Speed = _speed[i];
            if (_playing[i]) player.Play(clip!.Name);
            else player.Stop(clip!.Name);
            // Set after Play or Stop, so the marked time stands whatever either call does to the
            // clip's position.
            s.Time = _time[i];
        }
    }
}
