/*
 * Fills rounded shapes through a DrawContext, fading each colour by the context first; a capsule
 * is a rounded rectangle whose radius is half its height.
 */
namespace Quelmoor.Engine;

static class ShapeDrawing
{
    extension(DrawContext context)
    {
        public void FillRounded(Rect rect, float radius, Color color) =>
            context.Canvas.DrawRoundRect(rect.ToSkia(), radius, radius, Paints.Fill(context.Faded(color)));

        /// <summary>A level bar with round ends.</summary>
        public void FillCapsule(Rect rect, Color color) => context.FillRounded(rect, rect.Height / 2, color);
    }
}
