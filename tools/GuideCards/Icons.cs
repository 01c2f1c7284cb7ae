/*
 * Draws named pictograms for the cards from a table that maps each name to a small painter
 * function. Draw builds three paints, looks up the name and hands the painter the canvas, the
 * centre point and the paints. Painters place their shapes by offsets from that centre, with y
 * growing downward, and later shapes cover earlier ones, so the order of calls within a painter
 * matters. Poly, Star4 and Star5 build the closed outlines that several painters share. Painters
 * that rotate the canvas wrap this in Save and Restore, because the caller goes on drawing on the
 * same canvas.
 */
using SkiaSharp;

namespace GuideCards;

/// <summary>Simple icon-like drawings, about 200 pixels across, centred on a point.</summary>
public static class Icons
{
    /// <summary>
    /// The table's lambdas shorten the paints to s, l and f, in this order: solid fill, line
    /// stroke, soft fill. They share one type, so a swapped pair still compiles and only shows in
    /// the picture.
    /// </summary>
    private delegate void Painter(SKCanvas c, float x, float y, SKPaint solid, SKPaint line, SKPaint soft);

    /// <summary>
    /// Names match by exact case, so "Monitor" is not found. With this initialiser form a repeated
    /// key silently replaces the earlier painter instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Painter> All = new(StringComparer.Ordinal)
    {
        ["monitor"] = (c, x, y, s, l, f) =>
        {
            c.DrawRoundRect(new SKRect(x - 95, y - 75, x + 95, y + 45), 14, 14, s);
            c.DrawRoundRect(new SKRect(x - 80, y - 60, x + 80, y + 30), 6, 6, f);
            // DrawRect with four numbers takes left, top, width and height, while SKRect takes
            // four edges. This neck runs from y + 45 to y + 75, and the foot starts at y + 72, so
            // they overlap by 3 and no gap shows.
            c.DrawRect(x - 12, y + 45, 24, 30, s);
            c.DrawRoundRect(new SKRect(x - 55, y + 72, x + 55, y + 86), 7, 7, s);
        },
        ["sparkle"] = (c, x, y, s, l, f) =>
        {
            Star4(c, x - 20, y + 5, 70, s);
            Star4(c, x + 60, y - 55, 32, s);
            Star4(c, x + 55, y + 60, 24, s);
        },
        ["eye"] = (c, x, y, s, l, f) =>
        {
            using var p = new SKPath();
            p.MoveTo(x - 100, y);
            // A quadratic curve reaches only half way to its control point here: the lid peaks at
            // y - 47.5, not y - 95, which still leaves room for the circle of radius 38.
            p.QuadTo(x, y - 95, x + 100, y);
            p.QuadTo(x, y + 95, x - 100, y);
            p.Close();
            c.DrawPath(p, s);
            c.DrawCircle(x, y, 38, f);
            c.DrawCircle(x, y, 18, s);
        },
        ["speaker"] = (c, x, y, s, l, f) =>
        {
            c.DrawRect(x - 90, y - 30, 40, 60, s);
            Poly(c, s, (x - 50, y - 30), (x, y - 75), (x, y + 75), (x - 50, y + 30));
            // Angles start at the right and grow clockwise, so -60 with a sweep of 120 bulges to
            // the right, evenly above and below the centre. False leaves out the lines to the
            // centre.
            c.DrawArc(new SKRect(x - 10, y - 45, x + 50, y + 45), -60, 120, false, l);
            c.DrawArc(new SKRect(x - 20, y - 85, x + 90, y + 85), -60, 120, false, l);
        },
        ["keyboard"] = (c, x, y, s, l, f) =>
        {
            c.DrawRoundRect(new SKRect(x - 105, y - 60, x + 105, y + 60), 16, 16, s);
            // Keys are 22 wide on a step of 30, leaving gaps of 8; six columns span x - 90 to x +
            // 82.
            for (var row = 0; row < 3; row++)
            for (var col = 0; col < 6; col++)
                c.DrawRoundRect(new SKRect(x - 90 + col * 30, y - 45 + row * 30, x - 68 + col * 30, y - 23 + row * 30), 4, 4, f);
            c.DrawRoundRect(new SKRect(x - 60, y + 27, x + 60, y + 45), 4, 4, f);
        },
        ["chat"] = (c, x, y, s, l, f) =>
        {
            c.DrawRoundRect(new SKRect(x - 100, y - 75, x + 80, y + 35), 30, 30, s);
            // The tail starts at y + 30, 5 inside the bubble's lower edge, so the two shapes join.
            // The dots below centre on x - 10, the middle of the bubble.
            Poly(c, s, (x - 60, y + 30), (x - 75, y + 80), (x - 20, y + 30));
            foreach (var dx in new[] { -50f, -10f, 30f }) c.DrawCircle(x + dx, y - 20, 11, f);
        },
        ["map"] = (c, x, y, s, l, f) =>
        {
            // Top and bottom edges zigzag together, so the sheet is 140 high at each corner and
            // fold. The two fold lines run between these same points; move them together.
            Poly(c, s, (x - 100, y - 60), (x - 35, y - 80), (x + 35, y - 60), (x + 100, y - 80), (x + 100, y + 60), (x + 35, y + 80), (x - 35, y + 60), (x - 100, y + 80));
            c.DrawLine(x - 35, y - 80, x - 35, y + 60, l);
            c.DrawLine(x + 35, y - 60, x + 35, y + 80, l);
            c.DrawCircle(x + 5, y - 20, 26, f);
            // The upper corners lie about 25 from the centre of the circle of radius 26, just
            // inside it, so circle and triangle merge into one pin.
            Poly(c, f, (x - 17, y - 8), (x + 5, y + 40), (x + 27, y - 8));
        },
        ["taxi"] = (c, x, y, s, l, f) =>
        {
            // The cabin reaches y - 25 and the body starts at y - 30, so they overlap by 5, while
            // the roof sign ends 5 above the cabin.
            Poly(c, s, (x - 55, y - 25), (x - 30, y - 70), (x + 35, y - 70), (x + 60, y - 25));
            c.DrawRoundRect(new SKRect(x - 105, y - 30, x + 105, y + 35), 18, 18, s);
            c.DrawRect(x - 20, y - 95, 40, 20, s);
            c.DrawRoundRect(new SKRect(x - 22, y - 62, x + 27, y - 30), 4, 4, f);
            foreach (var dx in new[] { -60f, 60f })
            {
                c.DrawCircle(x + dx, y + 40, 26, s);
                c.DrawCircle(x + dx, y + 40, 11, f);
            }
        },
        ["cart"] = (c, x, y, s, l, f) =>
        {
            c.DrawLine(x - 105, y - 70, x - 75, y - 70, l);
            Poly(c, s, (x - 75, y - 50), (x + 95, y - 50), (x + 75, y + 20), (x - 55, y + 20));
            c.DrawLine(x - 80, y - 70, x - 50, y + 45, l);
            c.DrawLine(x - 50, y + 45, x + 70, y + 45, l);
            c.DrawCircle(x - 35, y + 70, 16, s);
            c.DrawCircle(x + 55, y + 70, 16, s);
        },
        ["coin"] = (c, x, y, s, l, f) =>
        {
            // Counts down because i = 2 is the top coin, centred at y - 28, and i = 0 the lowest,
            // at y + 40. Each lower coin is painted later and overlaps the one above.
            for (var i = 2; i >= 0; i--)
            {
                c.DrawOval(x - 20, y + 40 - i * 34, 75, 26, s);
                // Sits 6 higher than the coin's own oval, which leaves a rim of 2 above and 14
                // below, so the coin looks thick.
                c.DrawOval(x - 20, y + 34 - i * 34, 62, 18, f);
            }
            c.DrawCircle(x + 55, y - 40, 50, s);
            c.DrawCircle(x + 55, y - 40, 36, f);
            c.DrawRect(x + 47, y - 62, 16, 44, s);
        },
        ["grid"] = (c, x, y, s, l, f) =>
        {
            // Tiles of 50 on a step of 62 leave gaps of 12. An even row + col picks the solid
            // paint, which gives the four corners and the middle.
            for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                c.DrawRoundRect(new SKRect(x - 90 + col * 62, y - 90 + row * 62, x - 40 + col * 62, y - 40 + row * 62), 10, 10, (row + col) % 2 == 0 ? s : f);
        },
        ["layers"] = (c, x, y, s, l, f) =>
        {
            // Goes from the bottom sheet (i = 2, centre y + 40) to the top one (i = 0, y - 40), so
            // upper sheets cover lower ones. Here dy is a full y position, not an offset.
            for (var i = 2; i >= 0; i--)
            {
                var dy = y - 40 + i * 40;
                Poly(c, i == 0 ? s : f, (x - 100, dy), (x, dy - 45), (x + 100, dy), (x, dy + 45));
                Poly(c, l, (x - 100, dy), (x, dy - 45), (x + 100, dy), (x, dy + 45));
            }
        },
        ["cube"] = (c, x, y, s, l, f) =>
        {
            // The three faces meet at (x, y). Only the left face is soft, and it alone gets an
            // outline.
            Poly(c, s, (x, y - 95), (x + 85, y - 48), (x, y), (x - 85, y - 48));
            Poly(c, f, (x - 85, y - 48), (x, y), (x, y + 95), (x - 85, y + 48));
            Poly(c, s, (x + 85, y - 48), (x + 85, y + 48), (x, y + 95), (x, y));
            Poly(c, l, (x - 85, y - 48), (x, y), (x, y + 95), (x - 85, y + 48));
        },
        ["scroll"] = (c, x, y, s, l, f) =>
        {
            c.DrawRoundRect(new SKRect(x - 70, y - 80, x + 70, y + 80), 8, 8, s);
            c.DrawRoundRect(new SKRect(x - 90, y - 95, x + 90, y - 70), 12, 12, s);
            c.DrawRoundRect(new SKRect(x - 90, y + 70, x + 90, y + 95), 12, 12, s);
            // Odd rows are 25 shorter: widths go 90, 65, 90, 65.
            for (var i = 0; i < 4; i++) c.DrawRoundRect(new SKRect(x - 45, y - 45 + i * 28, x + 45 - (i % 2) * 25, y - 35 + i * 28), 4, 4, f);
        },
        ["star"] = (c, x, y, s, l, f) =>
        {
            // A five-pointed star reaches its full radius upward but only about 0.81 of it
            // downward. Moved down by 5, it spans y - 95 to about y + 86.
            Star5(c, x, y + 5, 100, s);
            Star5(c, x, y + 5, 45, f);
        },
        ["flame"] = (c, x, y, s, l, f) =>
        {
            using var p = new SKPath();
            p.MoveTo(x, y - 100);
            p.CubicTo(x + 40, y - 40, x + 90, y - 10, x + 70, y + 45);
            p.CubicTo(x + 55, y + 95, x - 55, y + 95, x - 70, y + 45);
            p.CubicTo(x - 85, y, x - 30, y - 30, x, y - 100);
            c.DrawPath(p, s);
            using var q = new SKPath();
            q.MoveTo(x, y - 20);
            // The inner flame bottoms out near y + 74 and the outer near y + 82, so a thin solid
            // edge stays below it.
            q.CubicTo(x + 25, y + 10, x + 40, y + 30, x + 30, y + 55);
            q.CubicTo(x + 20, y + 80, x - 20, y + 80, x - 30, y + 55);
            q.CubicTo(x - 40, y + 30, x - 15, y + 10, x, y - 20);
            c.DrawPath(q, f);
        },
        ["hammer"] = (c, x, y, s, l, f) =>
        {
            c.Save();
            // Positive angles turn clockwise, so -35 tips the head to the left. Without the
            // Restore below, whatever is drawn next on the canvas would be tilted too.
            c.RotateDegrees(-35, x, y);
            c.DrawRoundRect(new SKRect(x - 14, y - 40, x + 14, y + 105), 10, 10, s);
            c.DrawRoundRect(new SKRect(x - 85, y - 95, x + 85, y - 35), 14, 14, s);
            c.DrawRoundRect(new SKRect(x - 70, y - 82, x + 70, y - 48), 8, 8, f);
            c.Restore();
        },
        ["hexagon"] = (c, x, y, s, l, f) =>
        {
            // Subtracting a quarter turn puts corner 0 straight up at (x, y - 95); the others
            // follow clockwise in steps of 60 degrees.
            var pts = Enumerable.Range(0, 6).Select(i => (x + 95 * MathF.Cos(MathF.PI / 3 * i - MathF.PI / 2), y + 95 * MathF.Sin(MathF.PI / 3 * i - MathF.PI / 2))).ToArray();
            Poly(c, s, pts);
            // One radius per corner, clockwise from the top. It needs six entries, as the index
            // runs from 0 to 5, and values below 95 to stay inside the hexagon.
            var inner = new[] { 70f, 40f, 80f, 55f, 75f, 45f };
            Poly(c, f, Enumerable.Range(0, 6).Select(i => (x + inner[i] * MathF.Cos(MathF.PI / 3 * i - MathF.PI / 2), y + inner[i] * MathF.Sin(MathF.PI / 3 * i - MathF.PI / 2))).ToArray());
        },
        ["flask"] = (c, x, y, s, l, f) =>
        {
            Poly(c, s, (x - 22, y - 95), (x + 22, y - 95), (x + 22, y - 35), (x + 85, y + 80), (x - 85, y + 80), (x - 22, y - 35));
            // The flask wall is about 52 from the middle at y + 20 and 75 at y + 62, so the liquid
            // stays inside it at both levels.
            Poly(c, f, (x - 48, y + 20), (x + 48, y + 20), (x + 66, y + 62), (x - 66, y + 62));
            c.DrawCircle(x + 10, y + 40, 8, s);
        },
        ["bars"] = (c, x, y, s, l, f) =>
        {
            var heights = new[] { 80f, 140f, 110f, 175f };
            // Bars grow up from y + 90, so a height of 175 puts the top at y - 85. The base line
            // is drawn last and covers the rounded lower corners.
            for (var i = 0; i < 4; i++) c.DrawRoundRect(new SKRect(x - 95 + i * 50, y + 90 - heights[i], x - 60 + i * 50, y + 90), 8, 8, i % 2 == 0 ? s : f);
            c.DrawLine(x - 105, y + 92, x + 105, y + 92, l);
        },
        ["link"] = (c, x, y, s, l, f) =>
        {
            c.Save();
            c.RotateDegrees(-40, x, y);
            // Only stroked, so both rings stay open. They overlap by 20 around the centre, and a
            // corner radius of half the height makes the ends round.
            c.DrawRoundRect(new SKRect(x - 100, y - 32, x + 10, y + 32), 32, 32, l);
            c.DrawRoundRect(new SKRect(x - 10, y - 32, x + 100, y + 32), 32, 32, l);
            c.Restore();
        },
        ["target"] = (c, x, y, s, l, f) =>
        {
            // Discs go from largest to smallest, alternating paints; in another order the big ones
            // would hide the rest.
            c.DrawCircle(x, y, 95, s);
            c.DrawCircle(x, y, 68, f);
            c.DrawCircle(x, y, 42, s);
            c.DrawCircle(x, y, 18, f);
        },
        ["diamond"] = (c, x, y, s, l, f) =>
        {
            Poly(c, s, (x - 95, y - 35), (x - 50, y - 85), (x + 50, y - 85), (x + 95, y - 35), (x, y + 95));
            Poly(c, f, (x - 50, y - 35), (x, y - 85), (x + 50, y - 35), (x, y + 60));
        },
        ["rune"] = (c, x, y, s, l, f) =>
        {
            c.DrawCircle(x, y, 95, s);
            c.DrawCircle(x, y, 75, f);
            Poly(c, l, (x, y - 55), (x + 48, y + 30), (x - 48, y + 30));
            // Marks the triangle's centre of mass: (-55 + 30 + 30) / 3 is about 2.
            c.DrawCircle(x, y + 2, 12, s);
        },
        ["gear"] = (c, x, y, s, l, f) =>
        {
            for (var i = 0; i < 8; i++)
            {
                // Saving and restoring inside the loop keeps each angle absolute; otherwise the
                // turns would add up, and i = 2 would land at 135 degrees instead of 90.
                c.Save();
                c.RotateDegrees(45 * i, x, y);
                c.DrawRoundRect(new SKRect(x - 16, y - 98, x + 16, y - 60), 6, 6, s);
                c.Restore();
            }
            // Teeth start at radius 60 and this disc reaches 70, so their inner ends vanish under
            // it.
            c.DrawCircle(x, y, 70, s);
            c.DrawCircle(x, y, 30, f);
        },
        ["clock"] = (c, x, y, s, l, f) =>
        {
            c.DrawCircle(x, y, 95, s);
            c.DrawCircle(x, y, 75, f);
            c.DrawLine(x, y, x, y - 55, l);
            c.DrawLine(x, y, x + 40, y + 15, l);
            c.DrawCircle(x, y, 10, s);
        },
        ["tag"] = (c, x, y, s, l, f) =>
        {
            Poly(c, s, (x - 95, y - 20), (x - 20, y - 95), (x + 95, y - 95), (x + 95, y + 20), (x + 20, y + 95));
            c.DrawCircle(x + 55, y - 55, 16, f);
        },
        ["shield"] = (c, x, y, s, l, f) =>
        {
            using var p = new SKPath();
            p.MoveTo(x, y - 100);
            p.LineTo(x + 85, y - 65);
            p.CubicTo(x + 85, y + 20, x + 50, y + 70, x, y + 100);
            // Mirrors the curve on the right and stops at the left shoulder; Close draws the last
            // edge back to the top.
            p.CubicTo(x - 50, y + 70, x - 85, y + 20, x - 85, y - 65);
            p.Close();
            c.DrawPath(p, s);
            using var tick = new SKPath();
            tick.MoveTo(x - 40, y);
            tick.LineTo(x - 8, y + 32);
            tick.LineTo(x + 45, y - 30);
            c.DrawPath(tick, f.Color == SKColors.White ? f : l);
        },
        ["book"] = (c, x, y, s, l, f) =>
        {
            Poly(c, s, (x - 100, y - 70), (x - 5, y - 55), (x - 5, y + 85), (x - 100, y + 70));
            Poly(c, s, (x + 100, y - 70), (x + 5, y - 55), (x + 5, y + 85), (x + 100, y + 70));
            for (var i = 0; i < 3; i++)
            {
                c.DrawRoundRect(new SKRect(x - 85, y - 40 + i * 30, x - 20, y - 32 + i * 30), 3, 3, f);
                c.DrawRoundRect(new SKRect(x + 20, y - 40 + i * 30, x + 85, y - 32 + i * 30), 3, 3, f);
            }
        },
        ["gift"] = (c, x, y, s, l, f) =>
        {
            c.DrawRoundRect(new SKRect(x - 85, y - 20, x + 85, y + 90), 10, 10, s);
            c.DrawRoundRect(new SKRect(x - 95, y - 50, x + 95, y - 10), 10, 10, s);
            c.DrawRect(x - 14, y - 50, 28, 140, f);
            // Each loop ends 3 short of the middle, and the stroke's half width of 7 closes the
            // gap.
            c.DrawOval(x - 35, y - 70, 32, 20, l);
            c.DrawOval(x + 35, y - 70, 32, 20, l);
        },
        ["flag"] = (c, x, y, s, l, f) =>
        {
            c.DrawRoundRect(new SKRect(x - 80, y - 100, x - 64, y + 100), 6, 6, s);
            using var p = new SKPath();
            p.MoveTo(x - 64, y - 90);
            p.CubicTo(x - 10, y - 120, x + 30, y - 50, x + 95, y - 80);
            p.LineTo(x + 95, y + 5);
            // Uses the points of the upper wave in reverse, each 85 lower, so the cloth keeps the
            // same height along its length.
            p.CubicTo(x + 30, y + 35, x - 10, y - 35, x - 64, y - 5);
            p.Close();
            c.DrawPath(p, s);
        },
        ["search"] = (c, x, y, s, l, f) =>
        {
            c.DrawCircle(x - 20, y - 20, 70, s);
            c.DrawCircle(x - 20, y - 20, 48, f);
            c.Save();
            // The pivot lies on the diagonal through the lens centre, so the handle points
            // straight out of it. It begins about 65 from that centre, inside the radius of 70,
            // and so joins the ring.
            c.RotateDegrees(45, x + 40, y + 40);
            c.DrawRoundRect(new SKRect(x + 20, y + 25, x + 110, y + 55), 12, 12, s);
            c.Restore();
        },
        ["arrows"] = (c, x, y, s, l, f) =>
        {
            // Each entry is a key's offset and its arrow's turn. The triangle is defined pointing
            // up, so 90 points right, 180 down and 270 left.
            foreach (var (dx, dy, angle) in new[] { (0f, -60f, 0f), (-65f, 10f, 270f), (65f, 10f, 90f), (0f, 10f, 180f) })
            {
                c.DrawRoundRect(new SKRect(x + dx - 30, y + dy - 30, x + dx + 30, y + dy + 30), 10, 10, s);
                c.Save();
                c.RotateDegrees(angle, x + dx, y + dy);
                Poly(c, f, (x + dx, y + dy - 16), (x + dx + 16, y + dy + 10), (x + dx - 16, y + dy + 10));
                c.Restore();
            }
        },
        ["paw"] = (c, x, y, s, l, f) =>
        {
            c.DrawOval(x, y + 40, 55, 45, s);
            foreach (var (dx, dy) in new[] { (-62f, -15f), (-25f, -60f), (25f, -60f), (62f, -15f) }) c.DrawOval(x + dx, y + dy, 22, 28, s);
        },
        ["card"] = (c, x, y, s, l, f) =>
        {
            c.Save();
            c.RotateDegrees(-12, x, y);
            c.DrawRoundRect(new SKRect(x - 95, y - 80, x + 15, y + 80), 14, 14, f);
            c.DrawRoundRect(new SKRect(x - 95, y - 80, x + 15, y + 80), 14, 14, l);
            c.Restore();
            // A fresh Save after the Restore gives the front card its own tilt; the two turns
            // would otherwise combine to -2 degrees.
            c.Save();
            c.RotateDegrees(10, x, y);
            c.DrawRoundRect(new SKRect(x - 30, y - 85, x + 85, y + 85), 14, 14, s);
            c.DrawCircle(x + 28, y - 15, 28, f);
            c.DrawRoundRect(new SKRect(x - 5, y + 35, x + 60, y + 50), 4, 4, f);
            c.Restore();
        },
    };

    /// <summary>
    /// Lets a caller test a name before Draw, which throws for a missing one.
    /// </summary>
    public static bool Known(string name) => All.ContainsKey(name);

    /// <summary>
    /// The point given is the icon's centre. An unknown name throws KeyNotFoundException at the
    /// lookup, and the paints are still disposed.
    /// </summary>
    public static void Draw(SKCanvas canvas, string name, float x, float y)
    {
        using var solid = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = CardPainter.Accent };
        // A stroke of 14 reaches 7 past each side of its path, which painters must allow for at
        // edges and gaps.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = CardPainter.Brown };
        using var soft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColors.White };
        All[name](canvas, x, y, solid, line, soft);
    }

    /// <summary>
    /// Takes the corners in order along the outline; Close joins the last to the first, so the
    /// first is not repeated. The paint decides between filling and stroking. At least one point is
    /// needed, since points[0] is read unchecked.
    /// </summary>
    private static void Poly(SKCanvas c, SKPaint paint, params (float X, float Y)[] points)
    {
        using var p = new SKPath();
        p.MoveTo(points[0].X, points[0].Y);
        foreach (var (px, py) in points.Skip(1)) p.LineTo(px, py);
        p.Close();
        c.DrawPath(p, paint);
    }

    /// <summary>
    /// Four tips at distance r alternate with notches at 0.28 r on both axes. A straight edge
    /// between tips would pass through 0.5 r, so the sides pinch inward; for r = 70 the notches sit
    /// 19.6 out on each axis.
    /// </summary>
    private static void Star4(SKCanvas c, float x, float y, float r, SKPaint paint) =>
        Poly(c, paint, (x, y - r), (x + r * 0.28f, y - r * 0.28f), (x + r, y), (x + r * 0.28f, y + r * 0.28f), (x, y + r), (x - r * 0.28f, y + r * 0.28f), (x - r, y), (x - r * 0.28f, y - r * 0.28f));

    private static void Star5(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        var pts = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points are tips and odd ones notches. With r = 100, point 0 is (x, y - 100) and
            // point 1 is about (x + 24.7, y - 34).
            var radius = i % 2 == 0 ? r : r * 0.42f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            pts[i] = (x + radius * MathF.Cos(a), y + radius * MathF.Sin(a));
        }
        Poly(c, paint, pts);
    }
}
