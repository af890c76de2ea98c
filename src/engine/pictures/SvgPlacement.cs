/*
 * Multiplies the transform attributes from the root down to the element, its own included, into
 * one matrix; each further one is pre-concatenated, so a point passes through the innermost
 * transform first.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Transforms;

namespace Corvale.Engine;

internal static class SvgPlacement
{
    /// <summary>What takes a point from inside an element to the plane of its file.</summary>
    public static SKMatrix ToFile(XElement element) => element.AncestorsAndSelf()
        .Reverse()
        .SelectMany(TransformsOf)
        .Aggregate(SKMatrix.Identity, (outer, inner) => outer.PreConcat(MatrixOf(inner)));

    /// <summary>
    /// An element without the attribute gives an empty list and so leaves the product unchanged.
    /// </summary>
    private static SvgTransformCollection TransformsOf(XElement element)
    {
        try
        {
            return element.Attribute("transform") is { } text ? SvgTransformConverter.Parse(text.Value) : [];
        }
        catch (FormatException error)
        {
            throw SvgSource.Fault(element, "the transform is malformed", error);
        }
    }

    /// <summary>
    /// SVG lists a matrix column by column and SKMatrix takes rows: matrix(1 0 0 1 5 7) puts m[4] =
    /// 5 and m[5] = 7 in the translation.
    /// </summary>
    private static SKMatrix MatrixOf(SvgTransform transform) => transform switch
    {
        SvgTranslate move => SKMatrix.CreateTranslation(move.X, move.Y),
        SvgScale scale => SKMatrix.CreateScale(scale.X, scale.Y),
        SvgRotate turn => SKMatrix.CreateRotationDegrees(turn.Angle, turn.CenterX, turn.CenterY),
        SvgSkew skew => SKMatrix.CreateSkew(Slope(skew.AngleX), Slope(skew.AngleY)),
        SvgMatrix { Points: var m } => new SKMatrix(m[0], m[2], m[4], m[1], m[3], m[5], 0, 0, 1),
        _ => SKMatrix.Identity,
    };

    /// <summary>
    /// CreateSkew takes tangents, not angles: 45 degrees becomes about 1.
    /// </summary>
    private static float Slope(float degrees) => MathF.Tan(float.DegreesToRadians(degrees));
}
