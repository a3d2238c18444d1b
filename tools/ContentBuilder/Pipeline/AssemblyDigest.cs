/*
 * Computes SHA-256 digests of assemblies by reading their files and metadata, without loading them
 * as code. Full blanks the bytes that vary from build to build and hashes the rest, while Shape
 * and Namespaces walk the type tables and feed names, signatures and IL into an incremental hash.
 * CalledTypes yields the names that Shape expects as calledTypes, so a caller runs it over the
 * referring assemblies first and passes the union, as ContentInputs does. The two agree on a type
 * because both sides reduce it to its outermost type through OuterName. Nothing is kept between
 * calls.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Security.Cryptography;
using System.Text;

namespace ContentBuilder;

/// <summary>
/// Hashes of an assembly that change when its code does, not when only its build stamps or debug data do (so an edit
/// of a comment leaves them alone).
/// </summary>
internal static class AssemblyDigest
{
    /// <summary>Everything in the file but the module id, the time stamps, the checksum and the debug directory.</summary>
    public static byte[] Full(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var bytes = File.ReadAllBytes(path);
        // ImmutableArray.Create copies the array, so the reader goes on seeing the untouched image
        // while the code below zeroes parts of bytes.
        using (var pe = new PEReader(ImmutableArray.Create(bytes)))
        {
            // A native library has no metadata and is hashed exactly as it stands, stamps
            // included.
            if (!pe.HasMetadata)
                return SHA256.HashData(bytes);
            var headers = pe.PEHeaders;
            // The stamp follows two 16-bit fields of the COFF header (machine and section count),
            // hence the 4.
            Clear(bytes, headers.CoffHeaderStartOffset + 4, 4); // time stamp
            // Offset 64 of the optional header holds the checksum in both the 32-bit and the
            // 64-bit format. It depends on the other bytes of the file, so it would bring the
            // cleared stamps back into the hash.
            Clear(bytes, headers.PEHeaderStartOffset + 64, 4); // checksum
            if (headers.PEHeader is { } peHeader && headers.TryGetDirectoryOffset(peHeader.DebugTableDirectory, out var debugTable))
            {
                // Each entry points at its payload by file offset, for example an embedded PDB.
                // The payloads go first and the table that lists them after the loop. An entry
                // without a payload has size 0, which Clear ignores.
                foreach (var entry in pe.ReadDebugDirectory())
                    Clear(bytes, entry.DataPointer, entry.DataSize);
                Clear(bytes, debugTable, peHeader.DebugTableDirectory.Size);
            }
            var md = pe.GetMetadataReader();
            // For a GUID handle this is a one-based index rather than a byte offset, and 0 means
            // nil. Each GUID takes 16 bytes, so index 1 lies at byte 0 of the heap and index 2 at
            // byte 16. Adding the heap's place in the metadata and the metadata's place in the
            // file gives the position to clear.
            var mvid = MetadataTokens.GetHeapOffset(md.GetModuleDefinition().Mvid);
            if (mvid > 0)
                Clear(bytes, headers.MetadataStartOffset + md.GetHeapMetadataOffset(HeapIndex.Guid) + ((mvid - 1) * 16), 16);
        }
        return SHA256.HashData(bytes);
    }

    /// <summary>
    /// What content can take from an assembly whose types it only builds and saves: every type, field, property and
    /// method signature with attributes and constants, and the bodies of constructors (field defaults), static methods,
    /// property accessors and every method of a type whose methods <paramref name="calledTypes"/> says are called.
    /// </summary>
    public static byte[] Shape(string path, IReadOnlySet<string> calledTypes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(calledTypes);
        using var pe = new PEReader(File.OpenRead(path));
        // Without metadata there is no shape to read, so the file counts by its bytes.
        if (!pe.HasMetadata)
            return Full(path);
        var md = pe.GetMetadataReader();
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Nested types have rows of their own here, so no recursion is needed. Rows are hashed in
        // table order, which makes the order of declarations part of the digest.
        foreach (var typeHandle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(typeHandle);
            var typeName = FullName(md, typeHandle);
            Add(hash, "type " + typeName + " " + (int)type.Attributes);
            Add(hash, md, type.BaseType);
            foreach (var i in type.GetInterfaceImplementations())
                Add(hash, md, md.GetInterfaceImplementation(i).Interface);
            AddAttributes(hash, md, type.GetCustomAttributes());
            foreach (var f in type.GetFields())
            {
                var field = md.GetFieldDefinition(f);
                Add(hash, "field " + md.GetString(field.Name) + " " + (int)field.Attributes);
                hash.AppendData(md.GetBlobBytes(field.Signature));
                // Constants and enum members store their value here. The initial value of an
                // ordinary field is set by constructor IL, which the method loop below picks up.
                if (!field.GetDefaultValue().IsNil)
                    hash.AppendData(md.GetBlobBytes(md.GetConstant(field.GetDefaultValue()).Value));
                AddAttributes(hash, md, field.GetCustomAttributes());
            }
            // Name, signature and attributes are enough here, because the get and set bodies come
            // by as methods in the next loop.
            foreach (var p in type.GetProperties())
            {
                var property = md.GetPropertyDefinition(p);
                Add(hash, "property " + md.GetString(property.Name));
                hash.AppendData(md.GetBlobBytes(property.Signature));
                AddAttributes(hash, md, property.GetCustomAttributes());
            }
            // Lookup goes by the outermost type: a call to a method of N.Outer+Inner puts N.Outer
            // in the set, and then the bodies of Outer and of its nested types count.
            var called = calledTypes.Contains(OuterName(md, typeHandle));
            foreach (var m in type.GetMethods())
            {
                var method = md.GetMethodDefinition(m);
                var name = md.GetString(method.Name);
                Add(hash, "method " + name + " " + (int)method.Attributes);
                hash.AppendData(md.GetBlobBytes(method.Signature));
                AddAttributes(hash, md, method.GetCustomAttributes());
                // SpecialName is the flag that property accessors carry; event accessors have it
                // too. For an instance method that meets none of these conditions, the name,
                // flags, signature and attributes still count but the IL does not.
                var body = called || name is ".ctor" or ".cctor" || (method.Attributes & System.Reflection.MethodAttributes.Static) != 0
                    || (method.Attributes & System.Reflection.MethodAttributes.SpecialName) != 0;
                // An address of 0 marks a method without IL in this file, such as an abstract or
                // extern one.
                if (body && method.RelativeVirtualAddress != 0)
                    hash.AppendData(pe.GetMethodBody(method.RelativeVirtualAddress).GetILBytes() ?? []);
            }
        }
        // String literals: a constructor's default text lives here.
        var strings = md.GetHeapSize(HeapIndex.UserString);
        // IL refers to a literal by its offset in this heap, so replacing "ab" with "cd" would
        // leave the method bodies unchanged; the texts must be hashed themselves. The heap is
        // shared by the whole assembly, so a literal in a body skipped above counts as well.
        Add(hash, "strings " + strings);
        // Offset 0 is the heap's empty entry, so the walk starts at 1 and ends when there is no
        // next handle.
        for (var h = MetadataTokens.UserStringHandle(1); !h.IsNil; h = md.GetNextHandle(h))
            Add(hash, md.GetUserString(h));
        return hash.GetHashAndReset();
    }

    /// <summary>
    /// Hash of the types of one assembly under the given namespaces (nested types with their outer type): signatures
    /// and method bodies.
    /// </summary>
    public static byte[] Namespaces(string path, IReadOnlyList<string> namespaces, IReadOnlyList<string> typeNames)
    {
        ArgumentNullException.ThrowIfNull(path);
        using var pe = new PEReader(File.OpenRead(path));
        // The path must name a managed assembly: GetMetadataReader throws when the file has no
        // metadata.
        var md = pe.GetMetadataReader();
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var typeHandle in md.TypeDefinitions)
        {
            var outer = OuterName(md, typeHandle);
            // The added dot keeps the match to whole name parts: "A.B" takes A.B.T and A.B.C.T but
            // not A.BC.T. A type in the global namespace can be chosen through typeNames alone.
            // Nested types follow their outermost type.
            if (!typeNames.Contains(outer) && !namespaces.Any(ns => outer.StartsWith(ns + ".", StringComparison.Ordinal)))
                continue;
            Add(hash, "type " + FullName(md, typeHandle));
            var type = md.GetTypeDefinition(typeHandle);
            foreach (var f in type.GetFields())
            {
                var field = md.GetFieldDefinition(f);
                Add(hash, "field " + md.GetString(field.Name));
                hash.AppendData(md.GetBlobBytes(field.Signature));
            }
            foreach (var m in type.GetMethods())
            {
                var method = md.GetMethodDefinition(m);
                Add(hash, "method " + md.GetString(method.Name));
                hash.AppendData(md.GetBlobBytes(method.Signature));
                // Unlike in Shape, IL counts here for instance methods too, whether or not
                // something calls them.
                if (method.RelativeVirtualAddress != 0)
                    hash.AppendData(pe.GetMethodBody(method.RelativeVirtualAddress).GetILBytes() ?? []);
            }
        }
        return hash.GetHashAndReset();
    }

    /// <summary>Full names of the types in assembly <paramref name="assemblyName"/> whose methods this assembly calls.</summary>
    public static IEnumerable<string> CalledTypes(string path, string assemblyName)
    {
        ArgumentNullException.ThrowIfNull(path);
        using var pe = new PEReader(File.OpenRead(path));
        // Native libraries may lie beside the managed ones; they contribute no names.
        if (!pe.HasMetadata)
            return [];
        var md = pe.GetMetadataReader();
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var h in md.MemberReferences)
        {
            var member = md.GetMemberReference(h);
            // The table lists fields as well as methods. Fields are passed over, since reading one
            // runs no code of the type.
            if (member.GetKind() != MemberReferenceKind.Method || member.Parent.Kind != HandleKind.TypeReference)
                continue;
            var typeRef = (TypeReferenceHandle)member.Parent;
            if (ScopeName(md, typeRef) == assemblyName)
                found.Add(OuterName(md, typeRef));
        }
        return found;
    }

    /// <summary>
    /// The scope of a nested type reference is its enclosing type, so this climbs outwards until it
    /// meets an assembly reference. Other scopes give null, which matches no assembly name.
    /// </summary>
    private static string? ScopeName(MetadataReader md, TypeReferenceHandle handle)
    {
        var scope = md.GetTypeReference(handle).ResolutionScope;
        return scope.Kind switch
        {
            HandleKind.AssemblyReference => md.GetString(md.GetAssemblyReference((AssemblyReferenceHandle)scope).Name),
            HandleKind.TypeReference => ScopeName(md, (TypeReferenceHandle)scope),
            _ => null,
        };
    }

    /// <summary>
    /// Gives "N.Outer" for a reference to N.Outer+Inner. The climb is needed for the namespace too,
    /// because a nested type's own row leaves it empty.
    /// </summary>
    private static string OuterName(MetadataReader md, TypeReferenceHandle handle)
    {
        var type = md.GetTypeReference(handle);
        return type.ResolutionScope.Kind == HandleKind.TypeReference
            ? OuterName(md, (TypeReferenceHandle)type.ResolutionScope)
            : Join(md.GetString(type.Namespace), md.GetString(type.Name));
    }

    /// <summary>
    /// Must give the same text for a definition as the overload above gives for a reference to it;
    /// otherwise the calledTypes lookup in Shape would miss.
    /// </summary>
    private static string OuterName(MetadataReader md, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var outer = type.GetDeclaringType();
        return outer.IsNil ? Join(md.GetString(type.Namespace), md.GetString(type.Name)) : OuterName(md, outer);
    }

    /// <summary>
    /// Keeps the whole nesting chain, as in "N.Outer+Inner", so that two nested types of one outer
    /// type hash differently.
    /// </summary>
    private static string FullName(MetadataReader md, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var outer = type.GetDeclaringType();
        return outer.IsNil ? Join(md.GetString(type.Namespace), md.GetString(type.Name)) : FullName(md, outer) + "+" + md.GetString(type.Name);
    }

    /// <summary>
    /// A type in the global namespace gets its bare name, with no leading dot.
    /// </summary>
    private static string Join(string ns, string name) => ns.Length == 0 ? name : ns + "." + name;

    /// <summary>
    /// Hashes a reference to a type by name where it can, since row numbers shift when unrelated
    /// types are added. A referenced N.Outer+Inner becomes "N.Outer@Inner", and a constructed
    /// generic type is written as its signature in hex. A nil handle, such as the base of an
    /// interface, still adds "of ", so the sequence keeps its places.
    /// </summary>
    private static void Add(IncrementalHash hash, MetadataReader md, EntityHandle type)
    {
        var name = type.IsNil ? "" : type.Kind switch
        {
            HandleKind.TypeDefinition => FullName(md, (TypeDefinitionHandle)type),
            HandleKind.TypeReference => OuterName(md, (TypeReferenceHandle)type) + "@" + md.GetString(md.GetTypeReference((TypeReferenceHandle)type).Name),
            HandleKind.TypeSpecification => Convert.ToHexString(md.GetBlobBytes(md.GetTypeSpecification((TypeSpecificationHandle)type).Signature)),
            _ => "",
        };
        Add(hash, "of " + name);
    }

    private static void AddAttributes(IncrementalHash hash, MetadataReader md, CustomAttributeHandleCollection attributes)
    {
        foreach (var a in attributes)
        {
            var attribute = md.GetCustomAttribute(a);
            // The constructor is a member reference when the attribute class comes from another
            // assembly and a method definition when this assembly declares it. Either way its
            // class is hashed, followed by the blob with the arguments.
            Add(hash, md, attribute.Constructor.Kind == HandleKind.MemberReference
                ? md.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent
                : md.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).GetDeclaringType());
            hash.AppendData(md.GetBlobBytes(attribute.Value));
        }
    }

    private static void Add(IncrementalHash hash, string text)
    {
        hash.AppendData(Encoding.UTF8.GetBytes(text));
        // The zero byte ends each text, so "ab" then "c" does not hash like "a" then "bc".
        hash.AppendData([0]);
    }

    private static void Clear(byte[] bytes, int start, int length)
    {
        // Absent or empty ranges are ignored and a range past the end is cut: start 90 and length
        // 20 in 100 bytes clears the last 10.
        if (start < 0 || length <= 0 || start >= bytes.Length)
            return;
        Array.Clear(bytes, start, Math.Min(length, bytes.Length - start));
    }
}
