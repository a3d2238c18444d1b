/*
 * Checks how a flowchart's named, typed parameters are read and written, both through its own
 * getters and setters and through binding objects such as StringParameter. A lookup needs a name
 * and a type, and a failed one logs an error line, so many tests count log lines as well as
 * comparing values. Bindings get their flowchart through Bind before they are used, except in the
 * test where the flowchart's first Begin does the binding. The last two tests pin stored enum
 * numbers and the initial state of new records.
 */
using Engine;
using Vek;

namespace Framework.Tests.Flowchart;

public sealed class StepParameterTests
{
    /// <summary>
    /// The error line for the name "nope", which is both announced to the scope as expected and
    /// counted afterwards.
    /// </summary>
    private const string Missing = "未获取到参数[nope]！";

    [Fact]
    public void EveryTypedGetterGivesItsDefaultForAMissingNameAndLogsIt()
    {
        using var scope = new FlowchartScope();
        scope.Expect(Missing);
        var flowchart = FlowchartScope.Flowchart();
        flowchart.Parameters.Add(new StepParameter { Type = ParameterType.Integer, Name = "nope", IntegerValue = 4 });
        // The results are boxed into one array so that a single comparison checks value and
        // runtime type together: a 0f does not equal an integer 0. The expected values must stay
        // in the same order as these calls.
        object?[] read =
        [
            flowchart.GetStringParameter("nope"), flowchart.GetIntegerParameter("nope"), flowchart.GetFloatParameter("nope"),
            flowchart.GetBooleanParameter("nope"), flowchart.GetVector2Parameter("nope"), flowchart.GetVector3Parameter("nope"),
            flowchart.GetColorParameter("nope"), flowchart.GetSceneObjectParameter("nope"), flowchart.GetTextureParameter("nope"),
            flowchart.GetAudioClipParameter("nope"), flowchart.GetMaterialParameter("nope"),
        ];
        object?[] defaults = ["", 4, 0f, false, Vector2.Zero, Vector3.Zero, Colour.White, null, null, null, null];
        Assert.Equal(defaults, read);
        Assert.Equal(new Colour(1f, 1f, 1f, 1f), flowchart.GetColorParameter("nope"));
        Assert.Equal(11, scope.Count(Missing));
        // Each of these lines must carry the error marker, so a missing parameter is not reported
        // as a plain message.
        Assert.All(scope.Lines.Where(l => l.Text.Contains(Missing, StringComparison.Ordinal)), l => Assert.Contains("[ERROR ", l.Text, StringComparison.Ordinal));
    }

    [Fact]
    public void SettersWriteTheFirstMatchAndDropWritesToAMissingName()
    {
        using var scope = new FlowchartScope();
        scope.Expect("未获取到参数[at]！");
        var flowchart = FlowchartScope.Flowchart();
        var first = new StepParameter { Type = ParameterType.Vector3, Name = "at" };
        // Two parameters share name and type, so the write below shows that the first in list
        // order is used and the second is left alone.
        var second = new StepParameter { Type = ParameterType.Vector3, Name = "at" };
        var colour = new StepParameter { Type = ParameterType.Color, Name = "tint" };
        flowchart.Parameters.AddRange([first, second, colour]);
        flowchart.SetVector3Parameter("at", new Vector3(1f, 2f, 3f));
        flowchart.SetColorParameter("tint", Colour.Red);
        // A parameter called "at" exists, but not as a String. The type is part of the lookup, so
        // this write is dropped and logs the one expected line.
        flowchart.SetStringParameter("at", "text");
        Assert.Equal((new Vector3(1f, 2f, 3f), Vector3.Zero), (first.Vector3Value, second.Vector3Value));
        Assert.Equal(new Vector3(1f, 2f, 3f), flowchart.GetVector3Parameter("at"));
        Assert.Equal(Colour.Red, flowchart.GetColorParameter("tint"));
        Assert.Equal("", first.StringValue);
        Assert.Equal(1, scope.Count("未获取到参数[at]！"));
    }

    [Fact]
    public void LookupsMatchTheTypeAndNameExactlyWhileExistenceChecksNeverLog()
    {
        using var scope = new FlowchartScope();
        scope.Expect("未获取到参数[count]！");
        var flowchart = FlowchartScope.Flowchart();
        // The number of lines is noted before the checks, so that the existence checks can be
        // shown to add none.
        var logged = scope.Lines.Count;
        var count = new StepParameter { Type = ParameterType.Integer, Name = "count" };
        var floats = new StepParameter { Type = ParameterType.Float, Name = "speed" };
        flowchart.Parameters.AddRange([count, floats, new StepParameter { Type = ParameterType.Float, Name = "rate" }]);

        Assert.True(flowchart.IsExistParameter("count"));
        Assert.True(flowchart.IsExistParameter("count", ParameterType.Integer));
        Assert.False(flowchart.IsExistParameter("count", ParameterType.Float));
        // Names are compared with case, so "Count" does not find "count".
        Assert.False(flowchart.IsExistParameter("Count"));
        Assert.Equal(logged, scope.Lines.Count);

        Assert.Same(count, flowchart.GetParameter("count"));
        // Asking for an existing name with the wrong type counts as missing: it gives null and
        // logs. The lookup by name alone, just above, logs nothing.
        Assert.Null(flowchart.GetParameter("count", ParameterType.Float));
        Assert.Equal(1, scope.Count("未获取到参数[count]！"));
        // The matches come back in the order in which they were added.
        Assert.Equal(["speed", "rate"], flowchart.GetParameters(ParameterType.Float).Select(p => p.Name));
        // Two calls must give two different objects, so callers do not share one list.
        Assert.NotSame(flowchart.GetParameters(ParameterType.Float), flowchart.GetParameters(ParameterType.Float));
    }

    /// <summary>
    /// The two ways of reading differ for a missing string: the binding gives null, while the
    /// flowchart's getter gives an empty text.
    /// </summary>
    [Fact]
    public void ABindingToAMissingParameterReadsNoneWhileTheGetterReadsEmpty()
    {
        using var scope = new FlowchartScope();
        scope.Expect(Missing);
        var flowchart = FlowchartScope.Flowchart();
        var binding = new StringParameter { ParameterName = "nope" };
        binding.Bind(flowchart);
        Assert.Null(binding.GetValue());
        binding.SetValue("dropped");
        Assert.Equal("", flowchart.GetStringParameter("nope"));
        // Two lines for four calls means that binding, reading and writing through the binding do
        // not each report the missing name.
        Assert.Equal(2, scope.Count(Missing));
    }

    [Theory]
    [InlineData("<None>")]
    [InlineData("")]
    public void AnUnboundBindingReadsDefaultsAndDropsWritesSilently(string name)
    {
        using var scope = new FlowchartScope();
        var flowchart = FlowchartScope.Flowchart();
        var logged = scope.Lines.Count;
        // A parameter with exactly this name is present and holds (1, 1). The binding must still
        // treat the name as unbound, so reading (0, 0) below proves that no lookup took place.
        flowchart.Parameters.Add(new StepParameter { Type = ParameterType.Vector2, Name = name, Vector2Value = Vector2.One });
        var binding = new Vector2Parameter { ParameterName = name };
        binding.Bind(flowchart);
        binding.SetValue(new Vector2(3f, 4f));
        Assert.Equal(Vector2.Zero, binding.GetValue());
        Assert.Equal(Vector2.One, flowchart.Parameters[0]!.Vector2Value);
        Assert.Equal(logged, scope.Lines.Count);
    }

    [Fact]
    public void ACustomisedBindingKeepsItsOwnValueEvenWhenItsNameExists()
    {
        using var scope = new FlowchartScope();
        var flowchart = FlowchartScope.Flowchart();
        var logged = scope.Lines.Count;
        var flag = new StepParameter { Type = ParameterType.Boolean, Name = "flag" };
        flowchart.Parameters.Add(flag);
        var binding = new BoolParameter { ParameterName = "flag", IsCustomize = true, CustomValue = true };
        binding.Bind(flowchart);
        Assert.True(binding.GetValue());
        binding.SetValue(false);
        Assert.False(binding.CustomValue);
        // The flag starts out false, so only a write of true could show that the customised
        // binding had leaked into it.
        binding.SetValue(true);
        Assert.False(flag.BooleanValue);

        // The same name without IsCustomize does reach the parameter, which shows that the flag
        // above was there to be found.
        var bound = new BoolParameter { ParameterName = "flag" };
        bound.Bind(flowchart);
        bound.SetValue(true);
        Assert.True(flag.BooleanValue);
        Assert.Equal(logged, scope.Lines.Count);
    }

    /// <summary>
    /// A binding keeps the parameter object it found at Begin and does not search by name again.
    /// </summary>
    [Fact]
    public void BindingsBindOnceAtTheFirstBegin()
    {
        using var scope = new FlowchartScope();
        var original = new StepParameter { Type = ParameterType.Boolean, Name = "Flag" };
        var test = new IfBoolean { IsLoop = true };
        test.Parameter.ParameterName = "Flag";
        var flowchart = FlowchartScope.Flowchart(FlowchartScope.Step(test));
        flowchart.Parameters.Add(original);
        flowchart.Begin();

        original.Name = "Old";
        // The bound parameter is renamed and a new one holding true takes its old name. A fresh
        // lookup by name would read true and finish the operation within the two frames.
        flowchart.Parameters.Add(new StepParameter { Type = ParameterType.Boolean, Name = "Flag", BooleanValue = true });
        scope.Frames(2);
        Assert.False(test.IsCompleted);
        // The renamed parameter is still the one being read, so changing it finishes the operation
        // in the next frame.
        original.BooleanValue = true;
        scope.Frame();
        Assert.True(test.IsCompleted);
        Assert.DoesNotContain(scope.Lines, l => l.Text.Contains("未获取到参数", StringComparison.Ordinal));
    }

    /// <summary>
    /// Pins the numbers behind three members, from the first to the tenth after it, so inserting or
    /// reordering members before them fails here.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.String, 0)]
    [InlineData(ParameterType.SceneObject, 7)]
    [InlineData(ParameterType.Material, 10)]
    public void ParameterTypesKeepTheirStoredNumbers(ParameterType type, int stored) => Assert.Equal(stored, (int)type);

    [Fact]
    public void NewRecordsHaveTheirAuthoringDefaults()
    {
        var parameter = new StepParameter();
        Assert.Equal(("参数名称", ParameterType.String), (parameter.Name, parameter.Type));
        var binding = new SceneObjectParameter();
        Assert.Equal(("<None>", false), (binding.ParameterName, binding.IsCustomize));
        // SingleOrDefault gives null when the attribute is absent and throws when there are
        // several, so this asks for exactly one.
        Assert.NotNull(typeof(BindParameter<int>).GetCustomAttributes(typeof(BindParameterAttribute), true).SingleOrDefault());
        // The two lists are compared position by position, so a binding added to one needs its
        // type at the same place in the other.
        Assert.Equal(
            [ParameterType.Integer, ParameterType.String, ParameterType.Float, ParameterType.Boolean, ParameterType.Vector2, ParameterType.Vector3, ParameterType.SceneObject],
            new[] { new IntParameter().ParameterType, new StringParameter().ParameterType, new FloatParameter().ParameterType, new BoolParameter().ParameterType, new Vector2Parameter().ParameterType, new Vector3Parameter().ParameterType, binding.ParameterType });
    }
}
