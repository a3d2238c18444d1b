namespace Vek;

/// <summary>Publishes the text of <see cref="Content"/> under the id of <see cref="Message"/> on the cross-context bus (nothing for an empty id) and finishes.</summary>
[Serializable]
[Operation("Flowchart/SendMessage")]
public sealed class SendMessage : StepOperation
{
    public StringParameter Message = new();
    public StringParameter Content = new();

    /// <inheritdoc/>
    public override string Intro => "发送消息";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        Message.Bind(Flowchart!);
        Content.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        var id = Message.GetValue();
        var text = Content.GetValue();
        if (!string.IsNullOrEmpty(id))
            CrossCtxEvtManager.PubEvt(id, text);
        End(false);
    }
}
