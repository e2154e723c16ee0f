/*
 * Carries a level choice from the closing camera to the loaded scene. ZoomAndLoad runs once a
 * frame: it narrows the view, then lets LoadStep start one held load, whose progress a sequence
 * writes to progressload. When that reaches 1, fakeloads turns on and FillBar fills the page's
 * bar, releasing the scene only when the bar is nearly full.
 */
using System.Globalization;
using System.Numerics;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

public sealed partial class BookMenu
{
    /// <summary>Each frame of a level choice: the camera closes on the book, then the level loads behind the page's bar.</summary>
    private void ZoomAndLoad()
    {
        if (Help != null && Help.ActiveSelf) Help.SetActive(false);
        if (_camera != null)
        {
            var t = _camera.Transform;
            // Each frame covers a tenth of what is left, so a gap of 40 degrees becomes 36, then
            // 32.4, and never quite closes. That is why the test below uses a threshold, and
            // ZoomFieldOfView has to lie under it.
            t.Position = Vector3.Lerp(t.Position, ZoomTarget, 0.1f);
            _camera.FieldOfView = Mathx.Lerp(_camera.FieldOfView, ZoomFieldOfView, 0.1f);
            if (_camera.FieldOfView <= 20.3f)
            {
                nextlvlload1 = true;
                LoadStep();
            }
            else if (nextlvlload1) LoadStep();
        }
        else LoadStep();
        if (fakeloads) FillBar();
    }

    private void LoadStep()
    {
        // This runs every frame; the null check keeps it to a single load.
        if (loadoper == null) LoadddAsync(numnnn);
        if (progressload == 1f) fakeloads = true;
    }

    private void LoadddAsync(int buildIndex)
    {
        loadoper = SceneLoading.StartHeld(World, buildIndex);
        Log.Debug($"book: loading build index {buildIndex}");
        StartSequence(SceneLoading.Follow(loadoper, op => progressload = SceneLoading.ShownProgress(op.Progress),
            op => Log.Line($"book: level {buildIndex} could not be loaded: {op.Error}")));
    }

    private void FillBar()
    {
        // Bars are looked up by build index. Without one there is nothing to wait for, so the
        // scene is released at once.
        var bar = numnnn >= 0 && numnnn < canvasimg.Length ? canvasimg[numnnn] : null;
        if (bar == null)
        {
            if (loadoper != null) loadoper.AllowActivation = true;
            return;
        }
        if (!bar.GameObject.ActiveSelf) bar.GameObject.SetActive(true);
        // Placed anew each frame, because the camera is still moving over the page.
        PlaceBar(bar);
        // Four percent of the remainder a frame: from empty, 0.99 is reached after 113 frames.
        bar.FillAmount = Mathx.Lerp(bar.FillAmount, 1f, 0.04f);
        if (bar.FillAmount >= 0.99f && loadoper != null) loadoper.AllowActivation = true;
    }

    // The bar is an interface image laid over the bar painted on the right-hand page.
    private void PlaceBar(Image bar)
    {
        if (_camera == null || List3 == null) return;
        var canvas = bar.RectTransform.Canvas;
        float scale = canvas != null && canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        var page = List3.Transform;
        float w = Content.Prefabs.BookProp.PageWidth, d = Content.Prefabs.BookProp.PageDepth;
        // BarTop is a fraction of the page's depth measured from its +z edge, while the page's
        // origin lies midway: 0 gives d / 2, 1 gives -d / 2.
        float top = d * 0.5f - BookPictures.BarTop * d;
        var a = page.TransformPoint(new Vector3(BookPictures.BarLeft * w, 0.062f, top - BookPictures.BarHeight * d));
        var b = page.TransformPoint(new Vector3((BookPictures.BarLeft + BookPictures.BarWidth) * w, 0.062f, top));
        var sa = _camera.WorldToScreenPoint(a);
        var sb = _camera.WorldToScreenPoint(b);
        var rt = bar.RectTransform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        // Screen pixels become canvas units: at scale 2, a bar 300 pixels wide gets 150. Min and
        // Abs keep the result right whichever corner lands lower or further left.
        rt.AnchoredPosition = new Vector2(MathF.Min(sa.X, sb.X), MathF.Min(sa.Y, sb.Y)) / scale;
        rt.SizeDelta = new Vector2(MathF.Abs(sb.X - sa.X), MathF.Abs(sb.Y - sa.Y)) / scale;
    }
}
