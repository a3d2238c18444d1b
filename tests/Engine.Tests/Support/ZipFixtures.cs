namespace TestTools;

/// <summary>Zip archives written by python3's zipfile module, then damaged the way real downloads and tools damage them.</summary>
/// <remarks>Each holds "good.txt" ("fine") and then "payload.bin" (3000 bytes); the damage, if any, is to the payload.</remarks>
internal static class ZipFixtures
{
    /// <summary>The payload's bytes, as the script writes them.</summary>
    public static byte[] Payload => [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 7 % 251))];

    private const string Script = """
        import struct, sys, warnings, zipfile
        warnings.simplefilter("ignore")
        path, kind = sys.argv[1], sys.argv[2]
        payload = bytes(i * 7 % 251 for i in range(3000))
        method = {"bzip2": zipfile.ZIP_BZIP2, "lzma": zipfile.ZIP_LZMA, "stored byte changed": zipfile.ZIP_STORED}.get(kind, zipfile.ZIP_DEFLATED)
        with zipfile.ZipFile(path, "w") as z:
            z.writestr("good.txt", b"fine", zipfile.ZIP_DEFLATED)
            z.writestr("payload.bin", payload, method)
            if kind == "repeated name":
                z.writestr("good.txt", b"later copy", zipfile.ZIP_DEFLATED)
        b = bytearray(open(path, "rb").read())
        local = [i for i in range(len(b)) if b[i:i + 4] == b"PK\x03\x04" and b[i + 30:i + 41] == b"payload.bin"][0]
        central = [i for i in range(len(b)) if b[i:i + 4] == b"PK\x01\x02" and b[i + 46:i + 57] == b"payload.bin"][0]
        data = local + 30 + struct.unpack_from("<H", b, local + 26)[0] + struct.unpack_from("<H", b, local + 28)[0]
        packed = struct.unpack_from("<I", b, local + 18)[0]
        if kind == "stored byte changed":
            b[data + 100] ^= 0x01
        elif kind == "wrong checksum":
            b[local + 14] ^= 0xFF
            b[central + 16] ^= 0xFF
        elif kind == "damaged deflate stream":
            for i in range(data + packed // 3, data + packed // 3 + 6):
                b[i] ^= 0x55
        elif kind == "inflates past its size":
            struct.pack_into("<I", b, local + 22, 1000)
            struct.pack_into("<I", b, central + 24, 1000)
        elif kind == "password":
            b[local + 6] |= 1
            b[central + 8] |= 1
        elif kind == "prefix":
            b = bytearray(b"#!/bin/sh\nexit 0\n" * 4) + b
        open(path, "wb").write(b)
        """;

    /// <summary>Writes the archive of this kind ("good", "repeated name", a damage) at the path and returns the path.</summary>
    public static string Write(string path, string kind)
    {
        PythonScript.Run(Script, path, kind);
        return path;
    }

    /// <summary>Writes an archive of the named entries (text bodies, or "size:N" for N bytes of 'z') with python3's zipfile.</summary>
    public static string WriteEntries(string path, params string[] nameAndBody)
    {
        PythonScript.Run("""
            import sys, zipfile
            with zipfile.ZipFile(sys.argv[1], "w", zipfile.ZIP_DEFLATED) as z:
                args = sys.argv[2:]
                for name, body in zip(args[0::2], args[1::2]):
                    z.writestr(name, b"z" * int(body[5:]) if body.startswith("size:") else body.encode())
            """, [path, .. nameAndBody]);
        return path;
    }
}
