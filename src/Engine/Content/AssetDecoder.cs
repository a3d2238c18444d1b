namespace Engine;

/// <summary>Turns the bytes of one asset into its object; it may add sub-assets through the blob.</summary>
public delegate EngineObject AssetDecoder(AssetBlob blob, IAssetResolver resolver);
