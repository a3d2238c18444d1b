using Vek;

namespace Framework.Tests;

// The statics of logging, paths, files and the bundle system that every scope loading content resets on both ends.
internal static class ContentStatics
{
    public static void Reset()
    {
        Log.ResetForTests();
        PathHelper.ResetForTests();
        FileHelper.ResetForTests();
        AssetBundleManager.ResetForTests();
        Assets.ResetForTests();
        ScenesRef.ResetForTests();
        ReleaseAssetOnDestroy.ResetForTests();
        ResLoadRecorder.ResetForTests();
        I18nHelper.s_curLang = EnumI18nType.kDefault;
    }
}
