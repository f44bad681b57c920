/*
 * Paints one frame of the canvas in two passes over the collected items: the first registers every
 * character to be drawn, the second draws each item in list order. Images become triangles in the
 * shared point lists, or go to Raylib's rounded-rectangle and nine-patch calls; Triangles moves
 * the points from the element's local space to the screen. Texts are wrapped and fitted once, then
 * redrawn from a cached layout until something it depends on changes. The open scissor, the shapes
 * texture and the culling state carry over from item to item, so they are put back in a finally
 * block even when drawing fails.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using TitanEscape.Engine;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.UI;
using TitanEscape.Render.Fonts;
using EngineColor = TitanEscape.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;
using UiImage = TitanEscape.Engine.UI.Image;

namespace TitanEscape.Render.Ui;

/// <summary>
/// Draws the canvas walk of <see cref="UiSystem.CollectDrawList"/>: images (stretched, rounded, 9-sliced, filled incl.
/// radial fans), raw images, the current frame of animated images, texts with wrapping and alignment, shortcut badges, mask clipping by scissor, and canvas
/// group alpha. Window thread only.
/// <para>
/// Every draw call costs on software GL, and Raylib's batch starts a new one whenever the texture or the primitive
/// changes. So everything is drawn as quads (a triangle is a quad with its last corner twice), and flat shapes are
/// drawn from the white texel of the font atlas the text before them used: a panel, its labels and its buttons are
/// one draw until a picture or another text size comes in.
/// </para>
/// </summary>
internal sealed class CanvasPainter : IDisposable
{
    private const float LineHeight = Text.LineHeight;

    /// <summary>How far a text with its English line added may shrink to stay in its box.</summary>
    private const float TranslatedMinScale = 0.65f;
    private readonly ILogger _log;
    private readonly FontSet _fonts;
    /// <summary>
    /// Aged by EndFrame at the end of each Draw, which is what lets it drop pictures that are no
    /// longer drawn.
    /// </summary>
    private readonly TextureCache _textures = new();
    private readonly List<UiDrawItem> _items = new();
    /// <summary>
    /// Scratch lists for one shape at a time: whoever fills them clears both first, and Triangles
    /// reads them by the same index, three entries to a triangle.
    /// </summary>
    private readonly List<Vector2> _points = new();
    private readonly List<Vector2> _uvs = new();
    /// <summary>
    /// Weak keys: a layout goes away with its Text, so nothing has to remove entries when elements
    /// are destroyed.
    /// </summary>
    private readonly ConditionalWeakTable<Text, TextLayoutCache> _texts = new();
    private readonly Dictionary<string, int[]> _labels = new();
    private readonly HashSet<string> _reported = new();
    /// <summary>
    /// The clip whose scissor is open now; null means none is open. SetClip and the end of Draw
    /// rely on this to pair each begin with an end.
    /// </summary>
    private UiRect? _clip;
    private Vector2 _screen;
    private float _textScale = 1f;
    // What Raylib's shape functions draw from now, and what they drew from before the canvas (put back after it).
    private Texture2D _shapes;
    private Rectangle _shapesSource;
    private Texture2D _savedShapes;
    private Rectangle _savedShapesSource;

    public CanvasPainter(string? fontPath, ILogger log)
    {
        _log = log;
        _fonts = new FontSet(fontPath, log);
    }

    public void Draw(GameEngine engine, int width, int height, WidgetTheme theme)
    {
        engine.MakeCurrent();
        var ui = engine.Ui;
        // The size has to be set before ScreenSize is read back and the list is collected, as
        // clips and badges are later limited to that size.
        ui.SetScreenSize(width, height);
        _screen = ui.ScreenSize;
        _textScale = ui.TextScale;
        ui.CollectDrawList(_items);
        try
        {
            // The finally block still runs here, so textures age on an empty frame too. The shapes
            // texture is not touched then, because the last frame left _shapes equal to
            // _savedShapes.
            if (_items.Count == 0) return;
            // All characters of the frame are registered before BeginFrame, so the font set knows
            // them before the first glyph is measured or drawn.
            foreach (var item in _items)
            {
                if (item.Kind == UiDrawKind.Graphic && item.Element is Text t) _fonts.Register(CacheOf(t).Codepoints);
                else if (item.Kind == UiDrawKind.ShortcutHint) _fonts.Register(Label(HintOf(item.Element)));
            }
            _fonts.BeginFrame();
            // Vertices already batched must go out under the old culling state, since the batch is
            // drawn with whatever state holds when it is flushed.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling(); // the canvas flips Y, so keep triangles whatever their winding
            _savedShapes = _shapes = Raylib.GetShapesTexture();
            _savedShapesSource = _shapesSource = Raylib.GetShapesTextureRectangle();
            _clip = null;
            foreach (var item in _items)
            {
                // Caught for each item, so one element that throws costs only itself and the rest
                // of the canvas still appears.
                try { DrawItem(item, theme); }
                catch (Exception ex) { Report(item, ex); }
            }
        }
        finally
        {
            if (_clip is not null) Raylib.EndScissorMode();
            _clip = null;
            // Flushes the canvas while culling is still off; enabling it first would drop the
            // flipped triangles still waiting in the batch.
            Rlgl.DrawRenderBatchActive();
            // Only needed when FollowText moved the shapes texture to a font atlas during this
            // frame.
            if (_savedShapes.Id != 0 && _shapes.Id != _savedShapes.Id) Raylib.SetShapesTexture(_savedShapes, _savedShapesSource);
            _shapes = _savedShapes;
            Rlgl.EnableBackfaceCulling();
            _textures.EndFrame();
        }
    }

    private void DrawItem(UiDrawItem item, WidgetTheme theme)
    {
        SetClip(item.Clip);
        if (item.Clip is { } c && (c.Width <= 0f || c.Height <= 0f)) return;
        // Checked before the element's type, because a badge belongs to an element that may also
        // be drawn as a graphic.
        if (item.Kind == UiDrawKind.ShortcutHint) { DrawHint(item.Element, item.Alpha, theme); return; }
        switch (item.Element)
        {
            case UiImage image: DrawImage(image, item.Alpha); break;
            case RawImage raw: DrawRaw(raw, item.Alpha); break;
            case AnimatedImage animated: DrawAnimated(animated, item.Alpha); break;
            case Text text: DrawText(text, item.Alpha); break;
        }
    }

    // ---- images ------------------------------------------------------------------------------

    private void DrawImage(UiImage image, float alpha)
    {
        var rt = image.RectTransform;
        var rect = rt.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var m = rt.LocalToScreen;
        var color = ToRl(image.DrawColor, alpha);
        if (color.A == 0) return;
        var sprite = image.Sprite;
        var data = sprite?.Texture;
        if (data is not null && image.PreserveAspect) rect = Fit(rect, data.Width / (float)data.Height);
        // Raylib's default texture id serves as the mark for a plain colour: Triangles sees it and
        // samples the white texel instead.
        uint textureId = Rlgl.GetTextureIdDefault();
        Texture2D texture = default;
        if (data is not null) { texture = _textures.Get(data); textureId = texture.Id; }
        // Corner radius counts only for a sprite without a picture; a textured one gets its shape
        // from its pixels.
        bool rounded = sprite is { Texture: null, CornerRadius: > 0f };
        float scale = AxisScale(m);

        if (image.Type == ImageType.Filled)
        {
            if (image.FillAmount <= 0f) return;
            // When the radius reaches half the short side the shape is an ellipse, so a radial
            // fill is cut as a fan from it. A 40 × 40 image with radius 20 passes, as 40 ≥ 39.5.
            if (rounded && image.FillMethod == FillMethod.Radial360 && sprite!.CornerRadius * 2f >= Math.Min(rect.Width, rect.Height) - 0.5f)
            {
                EllipseFan(rect, image, m, color);
                return;
            }
            // The filled part is built first and its bounds are rounded afterwards, so a half-full
            // bar has round corners at its moving end as well.
            if (rounded && image.FillMethod != FillMethod.Radial360)
            {
                _points.Clear(); _uvs.Clear();
                FillGeometry.Build(rect, image, _points, _uvs);
                var part = ScreenBounds(_points, m);
                Rounded(part, sprite!.CornerRadius * scale, color);
                return;
            }
            _points.Clear(); _uvs.Clear();
            FillGeometry.Build(rect, image, _points, _uvs);
            Triangles(textureId, m, color);
            return;
        }
        if (rounded)
        {
            Rounded(Bounds(rect, m), sprite!.CornerRadius * scale, color);
            return;
        }
        if (data is not null && image.Type == ImageType.Sliced && !sprite!.Border.IsZero)
        {
            // The border is measured in pixels of the source picture, which is how the nine-patch
            // call expects its four margins.
            var b = sprite.Border;
            var info = new NPatchInfo
            {
                Source = new Rectangle(0, 0, data.Width, data.Height),
                Left = (int)b.Left, Top = (int)b.Top, Right = (int)b.Right, Bottom = (int)b.Bottom,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(texture, info, ToRec(Bounds(rect, m)), Vector2.Zero, 0f, color);
            return;
        }
        _points.Clear(); _uvs.Clear();
        FillGeometry.Build(rect, image, _points, _uvs);
        Triangles(textureId, m, color);
    }

    private void DrawRaw(RawImage raw, float alpha)
    {
        if (raw.Texture is null) return;
        var rt = raw.RectTransform;
        var color = ToRl(raw.DrawColor, alpha);
        if (color.A == 0 || rt.Rect.Width <= 0f || rt.Rect.Height <= 0f) return;
        Quad(_textures.Get(raw.Texture).Id, rt.Rect, raw.UvRect, rt.LocalToScreen, color);
    }

    private void DrawAnimated(AnimatedImage animated, float alpha)
    {
        if (animated.CurrentImage is not { } frame) return;
        var rt = animated.RectTransform;
        var rect = rt.Rect;
        var color = ToRl(animated.DrawColor, alpha);
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        if (animated.PreserveAspect) rect = Fit(rect, frame.Width / (float)frame.Height);
        Quad(_textures.Get(frame, animated.PointFiltering).Id, rect, new UiRect(0f, 0f, 1f, 1f), rt.LocalToScreen, color);
    }

    /// <summary>A textured rectangle; <paramref name="uv"/> in 0 … 1 of the picture, origin top-left.</summary>
    private void Quad(uint textureId, UiRect r, UiRect uv, Matrix3x2 m, RlColor color)
    {
        _points.Clear(); _uvs.Clear();
        Vector2 bl = new(r.XMin, r.YMin), tl = new(r.XMin, r.YMax), tr = new(r.XMax, r.YMax), br = new(r.XMax, r.YMin);
        // Local Y points up while picture V points down, so the bottom corners take the larger V:
        // with the full picture, bottom-left gets (0, 1) and top-left (0, 0).
        Vector2 uBl = new(uv.XMin, uv.YMax), uTl = new(uv.XMin, uv.YMin), uTr = new(uv.XMax, uv.YMin), uBr = new(uv.XMax, uv.YMax);
        // One at a time: AddRange of a literal would build an array every frame.
        _points.Add(bl); _points.Add(tl); _points.Add(tr); _points.Add(bl); _points.Add(tr); _points.Add(br);
        _uvs.Add(uBl); _uvs.Add(uTl); _uvs.Add(uTr); _uvs.Add(uBl); _uvs.Add(uTr); _uvs.Add(uBr);
        Triangles(textureId, m, color);
    }

    /// <summary>
    /// Fills a pie slice of the ellipse inscribed in the rectangle: each step adds one triangle
    /// from the centre to two neighbouring points on the rim.
    /// </summary>
    private void EllipseFan(UiRect rect, UiImage image, Matrix3x2 m, RlColor color)
    {
        _points.Clear(); _uvs.Clear();
        var c = rect.Center;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float start = image.FillOrigin switch
        {
            FillOrigin.Bottom => -MathF.PI / 2f,
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            _ => MathF.PI,
        };
        // Angles grow counter-clockwise because local Y points up, so clockwise is a negative
        // sweep. A quarter filled clockwise from the top starts at π/2, sweeps -π/2 and ends at 0,
        // the right side.
        float sweep = MathF.Tau * image.FillAmount * (image.FillClockwise ? -1f : 1f);
        // A full circle gets 72 steps of 5° and a quarter gets 18; at least 3 keep a thin slice
        // valid.
        int segments = Math.Max(3, (int)MathF.Ceiling(72 * image.FillAmount));
        var prev = c + new Vector2(MathF.Cos(start) * hw, MathF.Sin(start) * hh);
        for (int i = 1; i <= segments; i++)
        {
            float a = start + sweep * i / segments;
            var next = c + new Vector2(MathF.Cos(a) * hw, MathF.Sin(a) * hh);
            _points.Add(c); _points.Add(prev); _points.Add(next);
            // Placeholders that keep both lists equally long; a flat draw never reads them.
            _uvs.Add(Vector2.Zero); _uvs.Add(Vector2.Zero); _uvs.Add(Vector2.Zero);
            prev = next;
        }
        Triangles(Rlgl.GetTextureIdDefault(), m, color);
    }

    /// <summary>
    /// Sends the triangles in the scratch lists to Raylib's batch in one colour, either with a
    /// picture or, for the default texture id, from the white texel.
    /// </summary>
    private void Triangles(uint textureId, Matrix3x2 m, RlColor color)
    {
        if (_points.Count == 0) return;
        bool flat = textureId == Rlgl.GetTextureIdDefault();
        // A picture straight after plain triangles lost its second triangle to the next texture (the batch's
        // alignment of triangle draws): the batch is drawn out before a picture's texture comes in.
        if (!flat) Rlgl.DrawRenderBatchActive();
        Vector2 white = default;
        if (flat)
        {
            FollowText();
            textureId = _shapes.Id;
            // Aims at the middle of the white area, in 0 … 1 of the atlas, so that filtering does
            // not pull in neighbouring glyphs. The lower limit of 1 prevents a division by zero.
            white = new Vector2((_shapesSource.X + _shapesSource.Width * 0.5f) / Math.Max(_shapes.Width, 1),
                (_shapesSource.Y + _shapesSource.Height * 0.5f) / Math.Max(_shapes.Height, 1));
        }
        // Each triangle takes four vertices, so the 6 points of a rectangle need room for 8. This
        // comes before Begin because a full batch is flushed here, which must not happen in the
        // middle of a shape.
        Rlgl.CheckRenderBatchLimit(_points.Count / 3 * 4);
        // A texture change opens a new draw call in the current mode, and Begin resets the texture when the mode
        // changes: set the texture, begin, and set it again, so the call is quads with this texture whatever came
        // before (a textured picture followed by a flat panel otherwise fed the panel's vertices to the wrong call,
        // shifting every later glyph into the wrong shape).
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 2 < _points.Count; i += 3)
        {
            for (int k = 0; k < 4; k++)
            {
                int v = i + Math.Min(k, 2); // the last corner twice: a quad that draws one triangle
                var uv = flat ? white : _uvs[v];
                var p = Vector2.Transform(_points[v], m);
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Points Raylib's shape functions at the white texel of the atlas the last text used, so they join its draw.</summary>
    private void FollowText()
    {
        // Without a text drawn yet, or with an atlas that has no white texel, the current shapes
        // texture stays in use.
        if (_fonts.LastDrawn is not { WhiteTexel: { } white } atlas) return;
        var texture = atlas.Font.Texture;
        if (texture.Id == _shapes.Id) return;
        _shapes = texture;
        _shapesSource = white;
        Raylib.SetShapesTexture(texture, white);
    }

    private void Rounded(UiRect screen, float radius, RlColor color)
    {
        if (screen.Width <= 0f || screen.Height <= 0f) return;
        FollowText();
        float shortSide = Math.Min(screen.Width, screen.Height);
        // Raylib takes roundness as a share of half the short side: radius 10 on a 100 × 40 panel
        // gives 20 / 40 = 0.5. A larger radius stops at 1, fully round ends.
        float roundness = Math.Clamp(2f * radius / shortSide, 0f, 1f);
        // Larger corners get more steps, within 4 to 24: radius 10 gives 5.
        int segments = Math.Clamp((int)(radius / 2f), 4, 24);
        Raylib.DrawRectangleRounded(ToRec(screen), roundness, segments, color);
    }

    // ---- text --------------------------------------------------------------------------------

    private void DrawText(Text text, float alpha)
    {
        var cache = CacheOf(text);
        if (cache.Codepoints.Length == 0) return;
        var rt = text.RectTransform;
        var box = rt.ScreenRect;
        float scale = AxisScale(rt.LocalToScreen);
        float px = text.FontSize * scale;
        if (px < 1f) return;
        var color = ToRl(text.DrawColor, alpha);
        if (color.A == 0) return;

        // The size before the player's text size option; Layout uses it as the size an enlarged
        // text may shrink back to.
        float basePx = px;
        px *= _textScale;
        // May lower px to fit the box, so line height and positions have to be worked out after
        // this call.
        var lines = Layout(text, cache, box, scale, basePx, ref px);
        float lineH = px * LineHeight * Math.Max(0.1f, text.LineSpacing);
        float total = lines.Count * lineH;
        // The alignment's number is row × 3 + column: 5 gives row 1 and column 2, which is centred
        // vertically and right-aligned.
        int row = (int)text.Alignment / 3, col = (int)text.Alignment % 3;
        float y = row switch { 0 => box.Y, 1 => box.Y + (box.Height - total) * 0.5f, _ => box.YMax - total };
        // Moves the first line down by half its leading, so glyphs sit in the middle of their
        // line: a 24 pixel line of 20 pixel text starts 2 pixels lower.
        var origin = new Vector2(box.X, y + (lineH - px) * 0.5f);

        // Shadow and outline come before the face so that they lie under it. Their alpha includes
        // the text's own, so they fade with it, and the shadow's Y is negated because its offset
        // points up while the screen's Y points down.
        if (text.ShadowColor is { } shadow)
            DrawLines(cache.Codepoints, lines, origin, box.Width, col, px, lineH,
                new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * scale, ToRl(shadow, alpha * text.DrawColor.A));
        if (text.OutlineColor is { } outline)
        {
            float d = Math.Max(1f, text.OutlineWidth * scale);
            var oc = ToRl(outline, alpha * text.DrawColor.A);
            // Eight copies, 45° apart on a circle of radius d, make the outline; d is at least one
            // pixel so that small text keeps a visible edge.
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                DrawLines(cache.Codepoints, lines, origin, box.Width, col, px, lineH, new Vector2(MathF.Cos(a), MathF.Sin(a)) * d, oc);
            }
        }
        DrawLines(cache.Codepoints, lines, origin, box.Width, col, px, lineH, Vector2.Zero, color);
        // Bold is the same text drawn again slightly to the right: 2 pixels at size 48, never less
        // than 1.
        if (text.FontStyle == FontStyle.Bold)
            DrawLines(cache.Codepoints, lines, origin, box.Width, col, px, lineH, new Vector2(Math.Max(1f, px / 24f), 0f), color);
    }

    /// <summary>
    /// Wraps the text at <paramref name="px"/>; a text drawn larger than <paramref name="basePx"/> (the text size option)
    /// shrinks back toward it until it fits its box, a translated one (its English line added) down to
    /// <see cref="TranslatedMinScale"/> of it, and best fit further, to its smallest size.
    /// </summary>
    private List<TextLine> Layout(Text text, TextLayoutCache cache, UiRect box, float scale, float basePx, ref float px)
    {
        // Compares the requested size, not the fitted one, so a shrunk text still hits the cache.
        // A change of the characters is not tested here: CacheOf clears Lines for that.
        if (cache.Lines is not null && cache.Px == px && cache.Width == box.Width && cache.Height == box.Height
            && cache.Wrap == text.Wrap && cache.BestFit == text.BestFit && cache.Spacing == text.LineSpacing)
        {
            px = cache.FittedPx;
            return cache.Lines;
        }
        float requested = px;
        float size = px;
        float floor = cache.Translated ? basePx * TranslatedMinScale : basePx;
        // The smallest size allowed, never above the requested one. With a base of 20 and a
        // requested 30 this is 20, or 13 for a translated text; best fit with a scaled minimum of
        // 10 goes down to 10.
        float minPx = text.BestFit ? Math.Max(1f, Math.Min(Math.Min(text.MinFontSize * scale, floor), px)) : Math.Min(floor, px);
        List<TextLine> lines;
        while (true)
        {
            float s = size;
            lines = TextWrap.Wrap(cache.Codepoints, cp => _fonts.Advance(cp, s), box.Width, text.Wrap);
            // At the smallest size the layout is accepted even if it overflows the box.
            if (size <= minPx) break;
            float lineH = size * LineHeight * Math.Max(0.1f, text.LineSpacing);
            // Width is tested only without wrapping, since wrapped lines were already broken to
            // the box width. The half pixel absorbs rounding.
            bool fits = lines.Count * lineH <= box.Height + 0.5f && (text.Wrap || lines.Max(l => l.Width) <= box.Width + 0.5f);
            if (fits) break;
            // Shrinks by 8 %, at least one pixel, and stops exactly at minPx, so the loop must
            // end: 30 becomes 27.6, then about 25.4.
            size = Math.Max(minPx, size - Math.Max(1f, size * 0.08f));
        }
        cache.Lines = lines;
        // Both sizes are kept: Px to recognise the same request next frame, FittedPx to hand back
        // as the result.
        cache.Px = requested;
        cache.FittedPx = size;
        cache.Width = box.Width;
        cache.Height = box.Height;
        cache.Wrap = text.Wrap;
        cache.BestFit = text.BestFit;
        cache.Spacing = text.LineSpacing;
        // Reports the text's height and width in canvas units by taking the element's scale out
        // again; a zero scale is skipped because it would divide by zero.
        if (scale > 0f)
            text.Measured = (lines.Count * size * LineHeight * Math.Max(0.1f, text.LineSpacing) / scale, box.Width / scale, text.Value);
        px = size;
        return lines;
    }

    private void DrawLines(int[] cps, List<TextLine> lines, Vector2 origin, float boxWidth, int column, float px, float lineH, Vector2 offset, RlColor color)
    {
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            // Each line is aligned by its own width, so centred and right-aligned lines start at
            // different places.
            float x = column switch { 0 => 0f, 1 => (boxWidth - line.Width) * 0.5f, _ => boxWidth - line.Width };
            var pos = origin + new Vector2(x, li * lineH) + offset;
            for (int k = line.Start; k < line.Start + line.Length; k++)
            {
                int cp = cps[k];
                // A space draws no glyph but still moves the pen by its advance.
                if (cp != ' ') _fonts.Draw(cp, pos, px, color);
                pos.X += _fonts.Advance(cp, px);
            }
        }
    }

    private TextLayoutCache CacheOf(Text text)
    {
        var cache = _texts.GetOrCreateValue(text);
        // By content: a readout that formats the same text anew each frame keeps its code points and layout.
        var shown = text.Shown;
        // A new cache has a null Source, so the first call fills it. Clearing Lines forces Layout
        // to wrap again, since its line ranges index the old code points.
        if (!string.Equals(cache.Source, shown, StringComparison.Ordinal))
        {
            cache.Source = shown;
            cache.Codepoints = TextWrap.CodePoints(shown);
            cache.Lines = null;
            cache.Translated = !string.Equals(shown, text.Value, StringComparison.Ordinal);
        }
        return cache;
    }

    // ---- shortcut badges ---------------------------------------------------------------------

    private static string HintOf(UiBehaviour element) => element switch
    {
        Button b => b.HintText,
        Joystick j => j.HintLabel ?? "",
        _ => "",
    };

    private void DrawHint(UiBehaviour element, float alpha, WidgetTheme theme)
    {
        var label = Label(HintOf(element));
        if (label.Length == 0) return;
        var rt = element.RectTransform;
        var box = rt.ScreenRect;
        float scale = rt.ScaleFactor;
        float px = Math.Max(10f, theme.SmallFontSize * 0.75f * scale * _textScale);
        float width = 0f;
        // Sums the same advances the drawing loop below uses, so the badge fits its label.
        foreach (var cp in label) width += _fonts.Advance(cp, px);
        float padX = px * 0.4f;
        float bw = width + 2f * padX, bh = px * 1.35f;
        // The badge hangs on the element's top right corner, a quarter of its width outside and 30
        // % of its height above, then is pushed back onto the screen. The inner Max keeps the
        // range valid when the badge is larger than the screen, as Clamp throws if its limits
        // cross.
        float x = Math.Clamp(box.XMax - bw * 0.75f, 0f, Math.Max(0f, _screen.X - bw));
        float y = Math.Clamp(box.Y - bh * 0.3f, 0f, Math.Max(0f, _screen.Y - bh));
        // The badge of a button that cannot be pressed is drawn at half strength.
        if (element is Button { } button && !button.IsInteractable()) alpha *= 0.5f;
        FollowText();
        Raylib.DrawRectangleRounded(new Rectangle(x, y, bw, bh), 0.5f, 6, ToRl(theme.HintBadge, alpha));
        var pos = new Vector2(x + padX, y + (bh - px) * 0.5f);
        var color = ToRl(theme.HintText, alpha);
        foreach (var cp in label)
        {
            _fonts.Draw(cp, pos, px, color);
            pos.X += _fonts.Advance(cp, px);
        }
    }

    private int[] Label(string text)
    {
        if (!_labels.TryGetValue(text, out var cps))
        {
            // A simple bound: labels that keep changing would grow the table forever, so it is
            // emptied whole and the labels in use are added again. The arrays are shared between
            // callers and must not be changed.
            if (_labels.Count > 256) _labels.Clear();
            _labels[text] = cps = TextWrap.CodePoints(text);
        }
        return cps;
    }

    // ---- helpers -----------------------------------------------------------------------------

    private void SetClip(UiRect? clip)
    {
        // Neighbouring items often share a clip, and keeping its scissor open avoids breaking the
        // batch between them.
        if (clip == _clip) return;
        if (_clip is not null) Raylib.EndScissorMode();
        _clip = clip;
        if (clip is { } c)
        {
            // Rounds outward so partly covered pixels stay visible: 10.4 to 20.2 becomes 10 to 21,
            // 11 pixels wide. A clip wholly off the screen ends with size 0 instead of a negative
            // one.
            int x0 = (int)MathF.Floor(Math.Max(0f, c.X)), y0 = (int)MathF.Floor(Math.Max(0f, c.Y));
            int x1 = (int)MathF.Ceiling(Math.Min(_screen.X, c.XMax)), y1 = (int)MathF.Ceiling(Math.Min(_screen.Y, c.YMax));
            Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    private static UiRect Fit(UiRect rect, float aspect)
    {
        // Written as a negation so that NaN, from a picture of size 0 × 0, also returns the
        // rectangle unchanged.
        if (!(aspect > 0f)) return rect;
        float w = rect.Width, h = rect.Height;
        // Shrinks the side that is too long and centres the result: a 200 × 100 box with aspect 1
        // gives 100 × 100, moved 50 to the right.
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new UiRect(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
    }

    /// <summary>
    /// Transforms all four corners because a flip or rotation can make any of them the outermost;
    /// the result is the upright box around them.
    /// </summary>
    private static UiRect Bounds(UiRect local, Matrix3x2 m)
    {
        Span<Vector2> c =
        [
            Vector2.Transform(new Vector2(local.XMin, local.YMin), m), Vector2.Transform(new Vector2(local.XMin, local.YMax), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMax), m), Vector2.Transform(new Vector2(local.XMax, local.YMin), m),
        ];
        return UiRect.Bounds(c);
    }

    private static UiRect ScreenBounds(List<Vector2> points, Matrix3x2 m)
    {
        // Small shapes use the stack, so an ordinary bar costs no allocation per frame; the limit
        // keeps large fans from taking too much of it.
        Span<Vector2> all = points.Count <= 64 ? stackalloc Vector2[points.Count] : new Vector2[points.Count];
        for (int i = 0; i < points.Count; i++) all[i] = Vector2.Transform(points[i], m);
        return UiRect.Bounds(all);
    }

    /// <summary>
    /// The length a unit step along local X has on screen, which stays right under rotation. Font
    /// sizes and radii are multiplied by it.
    /// </summary>
    private static float AxisScale(Matrix3x2 m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);

    private static Rectangle ToRec(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static RlColor ToRl(EngineColor c, float alpha) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A * alpha));

    private void Report(UiDrawItem item, Exception ex)
    {
        // The key leaves out the object's name, so a failure repeated every frame, or by many
        // elements of one type, is logged once with the first object's name.
        var key = $"{item.Element.GetType().Name}:{ex.GetType().Name}:{ex.Message}";
        if (_reported.Add(key))
            _log.Error($"Drawing {item.Element.GetType().Name} '{item.Element.GameObject.Name}' failed: {ex.GetType().Name}: {ex.Message}");
    }

    /// <summary>
    /// Both hold GPU resources, so this has to run while the window's graphics context still
    /// exists.
    /// </summary>
    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }
}
