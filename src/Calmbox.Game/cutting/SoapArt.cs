/*
 * Paints the soap game's pictures in code and returns the string ToyPaint.Picture gives for each.
 * Box and lid share the Wrap and Ribbon colours so they match when shown together. Later fills
 * cover earlier ones, so the order of the calls is the layering.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The soap game's pictures: the present's box and lid, and the outline of the knife in use in the shop.</summary>
public static class SoapArt
{
    private static readonly Color Wrap = Color.Hex("#FF8FAB"), Ribbon = Color.Hex("#FFD166");

    public static string GiftBox() => ToyPaint.Picture("soap/gift-box", 220, 190, p =>
    {
        var box = Shape.RoundedRect(14, 10, 192, 170, 16);
        p.SoftShadow(box, new Vector2(0, 8), 10, new Color(0.3f, 0.1f, 0.2f, 0.35f));
        ToyPaint.Outlined(p, box, ToyPaint.SideLit(box, Wrap), ToyPaint.Darken(Wrap, 0.4f), 4);
        p.Fill(Shape.RoundedRect(94, 10, 32, 170, 4), Paint.Vertical(10, 180, ToyPaint.Lighten(Ribbon, 0.3f), Ribbon));
        // The dots alternate between x = 40 and x = 160 while y grows from 40 to 152, so they
        // zigzag and miss the ribbon, which spans 94 to 126.
        for (int i = 0; i < 5; i++) p.Fill(Shape.Circle(new Vector2(40 + (i % 2) * 120, 40 + i * 28), 6), Color.White.WithAlpha(0.45f));
    });

    public static string GiftLid() => ToyPaint.Picture("soap/gift-lid", 250, 110, p =>
    {
        var bowL = Shape.Ellipse(new Vector2(96, 34), new Vector2(34, 22)).Rotate(new Vector2(96, 34), 0.5f);
        var bowR = Shape.Ellipse(new Vector2(154, 34), new Vector2(34, 22)).Rotate(new Vector2(154, 34), -0.5f);
        // The loops are joined first, so the outline runs around the whole bow and not across
        // their overlap. The lid and knot then cover its lower middle.
        ToyPaint.Outlined(p, bowL.Union(bowR), ToyPaint.TopLit(bowL.Union(bowR), Ribbon), ToyPaint.Darken(Ribbon, 0.4f), 3);
        var lid = Shape.RoundedRect(6, 52, 238, 50, 14);
        p.SoftShadow(lid, new Vector2(0, 5), 6, new Color(0.3f, 0.1f, 0.2f, 0.3f));
        ToyPaint.Outlined(p, lid, ToyPaint.TopLit(lid, ToyPaint.Lighten(Wrap, 0.1f)), ToyPaint.Darken(Wrap, 0.4f), 4);
        p.Fill(Shape.RoundedRect(109, 52, 32, 50, 4), Ribbon);
        p.Fill(Shape.Circle(new Vector2(125, 48), 13), ToyPaint.BallLit(new Vector2(125, 48), 13, Ribbon));
    });

    /// <summary>A white rounded ring, tinted by how selected the shop's knife is.</summary>
    public static string Contour() => ToyPaint.Picture("soap/contour", 104, 104, p =>
        p.Fill(Shape.RoundedRect(3, 3, 98, 98, 22).InnerBand(5), Color.White));
}
