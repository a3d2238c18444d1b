/*
 * Holds the fixed table of component types that UiSystem.RegisterTypes hands one by one to
 * SavedTypes.Register.
 */
namespace Engine;

// Every UI core component type that scene data may create.
internal static class UiSavedTypes
{
    /// <summary>
    /// Installing the UI on a second host walks this array again, so the same types are then
    /// registered twice.
    /// </summary>
    public static readonly Type[] All =
    [
        typeof(UiRect),
        typeof(UiCanvas),
        typeof(UiScaler),
        typeof(UiFadeGroup),
        typeof(UiClip),
        typeof(UiStencilMask),
        typeof(UiImage),
        typeof(UiTextureImage),
        typeof(UiPolygonImage),
        typeof(UiHitArea),
        typeof(UiText),
        typeof(UiLabel),
        typeof(UiRowLayout),
        typeof(UiColumnLayout),
        typeof(UiGridLayout),
        typeof(UiLayoutHints),
        typeof(UiSizeFitter),
    ];
}
