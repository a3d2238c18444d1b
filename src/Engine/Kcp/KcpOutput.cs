namespace Engine.Kcp;

/// <summary>Receives each datagram the control block wants on the wire; the buffer is reused after the call returns.</summary>
public delegate void KcpOutput(byte[] data, int length);
