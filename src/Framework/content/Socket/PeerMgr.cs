#pragma warning disable CA1050, IDE1006 // Global namespace and the map's name, as callers use them.
using Engine;
using Vek;

/// <summary>Creates network peers by name, each on a child object of its own; placed in a scene and kept across scenes.</summary>
public sealed class PeerMgr : SingletonComponentNoDestroy<PeerMgr>
{
    private readonly Dictionary<string, NetworkPeer> peersDic = new(StringComparer.Ordinal);

    /// <summary>The peer of that name, created on first use.</summary>
    public NetworkPeer Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (peersDic.TryGetValue(name, out var peer))
            return peer;
        var holder = new SceneObject(name);
        holder.Transform.SetParent(Transform, false);
        peer = holder.AddComponent<NetworkPeer>();
        peer.Name = name;
        peersDic.Add(name, peer);
        return peer;
    }
}
