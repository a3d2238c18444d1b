/*
 * Copies a batch's items into an array for LINQ queries.
 */
namespace Engine.Tests.Gui;

internal static class BatchExtensions
{
    public static Draw2DItem[] ToArray(this Draw2DBatch batch) => batch.Items.ToArray();
}
