using System.Globalization;

namespace Vek;

/// <summary>Waits for the id of <see cref="Message"/> to be published with an argument on the cross-context bus and stores its text in <see cref="Content"/>.</summary>
/// <remarks>An empty id finishes at once. The listener goes when the operation ends, however it ends.</remarks>
[Serializable]
[Operation("Flowchart/ReceiveMessage")]
public sealed class ReceiveMessage : StepOperation
{
    public StringParameter Message = new();
    public StringParameter Content = new();

    private string? m_listenId;
    private Action<object?>? m_listener;

    /// <inheritdoc/>
    public override string Intro => "接收消息";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        Message.Bind(Flowchart!);
        Content.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        m_listenId = Message.GetValue();
        if (string.IsNullOrEmpty(m_listenId))
        {
            End(false);
            return;
        }
        m_listener ??= OnMessage;
        CrossCtxEvtManager.AddEvtListener(m_listenId, m_listener);
    }

    /// <inheritdoc/>
    protected override void OnEnd()
    {
        if (!string.IsNullOrEmpty(m_listenId) && m_listener is not null)
            CrossCtxEvtManager.RemoveEvtListener(m_listenId, m_listener);
        m_listenId = null;
    }

    private void OnMessage(object? argument)
    {
        if (!IsBegan || IsCompleted)
            return;
        Content.SetValue(argument is null ? null : Convert.ToString(argument, CultureInfo.InvariantCulture));
        End(false);
    }
}
