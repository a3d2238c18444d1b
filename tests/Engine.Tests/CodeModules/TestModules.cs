using System.Reflection;
using System.Reflection.Emit;

namespace Engine.Tests.CodeModules;

// Small module images emitted in memory, standing in for a module shipped after installation.
internal static class TestModules
{
    // Demo.Greeter: a constructor taking a prefix, Greet(who) => prefix + who, a private static Twice(int),
    // a public static Fail() that throws, and an overload pair Pick(int) / Pick(string).
    public static byte[] Greeter(string assemblyName, string prefixSuffix = "")
    {
        var assembly = new PersistedAssemblyBuilder(new AssemblyName(assemblyName), typeof(object).Assembly);
        var module = assembly.DefineDynamicModule(assemblyName);
        var type = module.DefineType("Demo.Greeter", TypeAttributes.Public | TypeAttributes.Class | TypeAttributes.Sealed);
        var prefix = type.DefineField("m_prefix", typeof(string), FieldAttributes.Private);
        var concat = typeof(string).GetMethod(nameof(string.Concat), [typeof(string), typeof(string)])!;

        var ctor = type.DefineConstructor(MethodAttributes.Public, CallingConventions.Standard, [typeof(string)]);
        var il = ctor.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Call, typeof(object).GetConstructor(Type.EmptyTypes)!);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Ldstr, prefixSuffix);
        il.Emit(OpCodes.Call, concat);
        il.Emit(OpCodes.Stfld, prefix);
        il.Emit(OpCodes.Ret);

        il = type.DefineMethod("Greet", MethodAttributes.Public, typeof(string), [typeof(string)]).GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, prefix);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Call, concat);
        il.Emit(OpCodes.Ret);

        il = type.DefineMethod("Twice", MethodAttributes.Private | MethodAttributes.Static, typeof(int), [typeof(int)]).GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldc_I4_2);
        il.Emit(OpCodes.Mul);
        il.Emit(OpCodes.Ret);

        il = type.DefineMethod("Fail", MethodAttributes.Public | MethodAttributes.Static, typeof(void), Type.EmptyTypes).GetILGenerator();
        il.Emit(OpCodes.Ldstr, "boom");
        il.Emit(OpCodes.Newobj, typeof(InvalidOperationException).GetConstructor([typeof(string)])!);
        il.Emit(OpCodes.Throw);

        il = type.DefineMethod("Pick", MethodAttributes.Public | MethodAttributes.Static, typeof(string), [typeof(int)]).GetILGenerator();
        il.Emit(OpCodes.Ldstr, "int");
        il.Emit(OpCodes.Ret);
        il = type.DefineMethod("Pick", MethodAttributes.Public | MethodAttributes.Static, typeof(string), [typeof(string)]).GetILGenerator();
        il.Emit(OpCodes.Ldstr, "string");
        il.Emit(OpCodes.Ret);

        type.CreateType();
        using var image = new MemoryStream();
        assembly.Save(image);
        return image.ToArray();
    }
}
