/*
 * Hands out sprites from a bundle's texture table, loading the whole bundle on the first miss.
 * Each successful request leaves one reference tied to the binding object's owner, so the atlas
 * lives as long as something shows it.
 */
using Engine;

namespace Vek;

public sealed partial class AssetBundleManager
{
    public EngineObject? GetSpriteObj(Component? bindSpriteObj, string bundleName, string spriteName) =>
        SpriteObj(bindSpriteObj, bundleName, spriteName);

    public static Sprite? LoadSprite(Component? bindSpriteObj, string bundleName, string spriteName)
    {
        if (SpriteObj(bindSpriteObj, bundleName, spriteName) is Sprite sprite)
            return sprite;
        // Splits at the slash into bundle res_uicommon and sprite btn_com_1009, the fallback when
        // the request gives no Sprite.
        int slash = NULL_SPRITE.IndexOf('/', StringComparison.Ordinal);
        return SpriteObj(bindSpriteObj, NULL_SPRITE[..slash], NULL_SPRITE[(slash + 1)..]) as Sprite;
    }

    private static EngineObject? SpriteObj(Component? bindSpriteObj, string bundleName, string spriteName)
    {
        // Every sprite handed out holds the atlas through its binding object; without one the reference would leak.
        if (!bindSpriteObj.IsAlive())
        {
            ConsoleLog.Error("GetSpriteObj needs a live binding object for " + bundleName + "/" + spriteName + "; pass the component that shows the sprite.");
            return null;
        }

        var tex = GetTexture<EngineObject>(bundleName, spriteName);
        if (tex is null)
        {
            // This load registers its own reference with the binding object, so this path needs no
            // Retain.
            LoadAllResource<EngineObject>(bundleName, bundleName, bindSpriteObj);
            return GetTexture<EngineObject>(bundleName, spriteName);
        }

        var record = GetAsset<EngineObject>(bundleName, bundleName);
        if (record is not null)
        {
            record.unloadCallback = () =>
            {
                if (s_loadedTexture.ContainsKey(bundleName) && record.references == 0)
                    s_loadedTexture.Remove(bundleName);
            };
            // Pairs with the registration below: a second component showing the same atlas brings
            // the count from 1 to 2.
            record.Retain();
            AutoReleaseOnDestroy(bindSpriteObj!.Owner, record);
        }

        return tex;
    }
}
