using System.Reflection;
using Engine.Tests.Archives;

namespace Engine.Tests.CodeModules;

public sealed class CodeModulesTests : IDisposable
{
    private readonly List<CodeModule> m_loaded = [];

    public void Dispose()
    {
        foreach (var module in m_loaded)
            module.Unload();
    }

    private CodeModule Load(string name, string suffix = "")
    {
        var module = global::Engine.CodeModules.LoadFromBytes(TestModules.Greeter(name, suffix), moduleName: name);
        m_loaded.Add(module);
        return module;
    }

    [Fact]
    public void A_module_loaded_from_bytes_makes_instances_and_answers_calls_by_name()
    {
        var module = Load("Demo.Bytes");

        var greeter = module.CreateInstance("Demo.Greeter", "hi ");

        Assert.Equal("Demo.Bytes", module.Name);
        Assert.True(module.IsCollectible);
        Assert.Equal(["Demo.Greeter"], module.GetTypes().Select(t => t.FullName));
        Assert.Same(module.GetType("Demo.Greeter"), greeter.GetType());
        Assert.Null(module.GetType("Demo.Missing"));
        Assert.Equal("hi you", module.Invoke(greeter, "Greet", ["you"]));
        Assert.Equal(0x138, (int)CodeModule.StaticMethodFlags);
        Assert.Equal(42, module.InvokeStatic("Demo.Greeter", "Twice", [21]));
        Assert.Equal("string", module.InvokeStatic("Demo.Greeter", "Pick", ["x"]));
        Assert.Equal("int", module.InvokeStatic("Demo.Greeter", "Pick", [3]));
        Assert.True(global::Engine.CodeModules.ManagedHeapBytes() > 0);
    }

    [Fact]
    public void Loaded_modules_include_the_applications_own_and_are_found_by_name()
    {
        var module = Load("Demo.Listed");

        var loaded = global::Engine.CodeModules.Loaded();

        Assert.Contains(loaded, m => m.Assembly == typeof(EngineHost).Assembly && !m.IsCollectible);
        Assert.Contains(loaded, m => m.Assembly == module.Assembly);
        Assert.Same(module, global::Engine.CodeModules.Find("demo.listed"));
        Assert.Same(module, global::Engine.CodeModules.FindContaining("Listed, Version="));
        Assert.Null(global::Engine.CodeModules.Find("Demo.NeverLoaded"));
        Assert.Throws<InvalidOperationException>(() => global::Engine.CodeModules.Of(typeof(EngineHost).Assembly).Unload());
    }

    [Fact]
    public void An_updated_module_of_the_same_name_loads_beside_the_old_one_and_unloading_forgets_it()
    {
        var first = Load("Demo.Updated");
        var second = Load("Demo.Updated", "v2 ");

        Assert.Same(second, global::Engine.CodeModules.Find("Demo.Updated"));
        Assert.Equal("a v2 b", second.Invoke(second.CreateInstance("Demo.Greeter", "a "), "Greet", ["b"]));

        second.Unload();
        m_loaded.Remove(second);
        Assert.True(second.IsUnloaded);
        Assert.Same(first, global::Engine.CodeModules.Find("Demo.Updated"));
    }

    [Fact]
    public void Failures_name_the_module_and_code_exceptions_reach_the_caller_as_themselves()
    {
        var module = Load("Demo.Failing");
        var greeter = module.CreateInstance("Demo.Greeter", "");

        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(() => module.InvokeStatic("Demo.Greeter", "Fail", null)).Message);
        Assert.Contains("Demo.Missing", Assert.Throws<CodeModuleException>(() => module.CreateInstance("Demo.Missing")).Message, StringComparison.Ordinal);
        Assert.Throws<CodeModuleException>(() => module.CreateInstance("Demo.Greeter", 1, 2));
        Assert.Throws<CodeModuleException>(() => module.Invoke(greeter, "Twice", [1]));
        Assert.Throws<CodeModuleException>(() => module.InvokeStatic("Demo.Greeter", "Greet", ["x"], BindingFlags.Static | BindingFlags.Public));

        var bad = Assert.Throws<CodeModuleException>(() => global::Engine.CodeModules.LoadFromBytes([0x4D, 0x5A, 1, 2, 3], moduleName: "Broken"));
        Assert.Equal("Broken", bad.ModuleName);
        Assert.IsType<BadImageFormatException>(bad.InnerException);
        Assert.Throws<ArgumentException>(() => global::Engine.CodeModules.LoadFromBytes([]));
        Assert.Throws<ArgumentException>(() => global::Engine.CodeModules.LoadFromBytes(null!));
    }

    [Fact]
    public void A_module_file_is_read_whole_so_it_can_be_replaced_while_loaded()
    {
        using var temp = new TempFolder();
        var path = temp.File("Demo.File.dll");
        File.WriteAllBytes(path, TestModules.Greeter("Demo.File"));

        var module = global::Engine.CodeModules.LoadFromFile(path, temp.File("Demo.File.pdb"));
        m_loaded.Add(module);
        File.Delete(path);

        Assert.Equal("Demo.File", module.Name);
        Assert.Throws<FileNotFoundException>(() => global::Engine.CodeModules.LoadFromFile(path));
    }
}
