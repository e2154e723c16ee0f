/*
 * Adds a number to a mesh under construction as small boxes, one for each lit segment. Number
 * turns the value into text and spaces the digits evenly about the centre; Digit looks up the
 * segment bits and places the bars. The caller still has to build the mesh.
 */
using System.Numerics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Game.Content.Models;

namespace SantaFlip.Game.Content.Prefabs;

/// <summary>Numbers drawn as seven-segment bars on the plane z = face, facing −z (the camera).</summary>
public static class Digits
{
    // Segments a b c d e f g as bits 0..6.
    private static readonly int[] Masks = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    /// <summary>Draws number (0 or more) centred at (cx, cy), each digit height tall.</summary>
    public static void Number(MeshBuilder mb, int number, float cx, float cy, float face, float height, Color color)
    {
        // A negative number is drawn as 0, so no minus sign ever reaches the digit lookup.
        string text = System.Math.Max(0, number).ToString(System.Globalization.CultureInfo.InvariantCulture);
        float w = height * 0.55f, gap = height * 0.25f;
        // Gaps lie only between digits. With height 1, "12" is 1.35 wide and its digits are
        // centred 0.4 either side of cx.
        float total = text.Length * w + (text.Length - 1) * gap;
        for (int i = 0; i < text.Length; i++)
            Digit(mb, text[i] - '0', cx - total * 0.5f + w * 0.5f + i * (w + gap), cy, face, w, height, color);
    }

    /// <summary>
    /// Expects d from 0 to 9, the range of the table. For 1 the mask is 0x06, so only the two
    /// right-hand bars are drawn.
    /// </summary>
    private static void Digit(MeshBuilder mb, int d, float cx, float cy, float z, float w, float h, Color c)
    {
        int m = Masks[d];
        float t = h * 0.16f, hw = w * 0.5f, hh = h * 0.5f;
        var horizontal = new Vector3(w, t, 0.01f);
        var vertical = new Vector3(t, hh, 0.01f);
        // Outer bars are moved in by half their thickness, which keeps the digit within w by h.
        if ((m & 1) != 0) mb.Box(new Vector3(cx, cy + hh - t * 0.5f, z), horizontal, c);
        if ((m & 2) != 0) mb.Box(new Vector3(cx + hw - t * 0.5f, cy + hh * 0.5f, z), vertical, c);
        if ((m & 4) != 0) mb.Box(new Vector3(cx + hw - t * 0.5f, cy - hh * 0.5f, z), vertical, c);
        if ((m & 8) != 0) mb.Box(new Vector3(cx, cy - hh + t * 0.5f, z), horizontal, c);
        if ((m & 16) != 0) mb.Box(new Vector3(cx - hw + t * 0.5f, cy - hh * 0.5f, z), vertical, c);
        if ((m & 32) != 0) mb.Box(new Vector3(cx - hw + t * 0.5f, cy + hh * 0.5f, z), vertical, c);
        if ((m & 64) != 0) mb.Box(new Vector3(cx, cy, z), horizontal, c);
    }

    internal static Color Ink => Palette.SantaRed;
}
