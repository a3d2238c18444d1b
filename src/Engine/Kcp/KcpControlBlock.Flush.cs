/*
 * Sends what the connection owes its peer, packing segments into m_wire and handing each batch to
 * m_output. Flush writes acknowledgements and probes, moves queued segments into the send buffer
 * as the windows allow, then walks that buffer for first sends and resends. Congestion limits are
 * adjusted last, so they take effect on the next Flush.
 */
namespace Engine.Kcp;

public sealed partial class KcpControlBlock
{
    /// <summary>Writes out, at the current clock, the pending acknowledgements, window probes and every segment that
    /// is new in flight, timed out or skipped too often.</summary>
    public void Flush()
    {
        var window = (ushort)UnusedReceiveWindow;
        // One header serves the acknowledgements and probes in turn; this works because Write
        // copies it into m_wire at once.
        var header = new KcpSegment
        {
            Conversation = Conversation,
            Window = window,
            Unacknowledged = m_receiveNext,
        };

        header.Command = KcpCommand.Acknowledge;
        foreach (var (serial, timestamp) in m_acks)
        {
            header.Serial = serial;
            header.Timestamp = timestamp;
            Write(header, 0);
        }
        m_acks.Clear();

        ProbeWindow();
        // Clears what the last acknowledgement left in the shared header.
        header.Serial = 0;
        header.Timestamp = 0;
        if (m_askWindow)
        {
            header.Command = KcpCommand.WindowAsk;
            Write(header, 0);
        }
        if (m_tellWindow)
        {
            header.Command = KcpCommand.WindowTell;
            Write(header, 0);
        }
        m_askWindow = false;
        m_tellWindow = false;

        // The smallest window decides. At zero nothing new enters the send buffer, but segments
        // already there can still be resent.
        var inFlight = Math.Min((uint)SendWindow, m_remoteWindow);
        if (!m_noCongestion)
            inFlight = Math.Min(inFlight, m_congestionWindow);
        // With m_sendUna 10 and inFlight 4, serials 10 to 13 may enter and 14 stays queued.
        while (m_sendQueue.Count > 0 && Diff(m_sendNext, m_sendUna + inFlight) < 0)
        {
            var segment = m_sendQueue[0];
            m_sendQueue.RemoveAt(0);
            segment.Conversation = Conversation;
            segment.Command = KcpCommand.Push;
            segment.Serial = m_sendNext++;
            // Zero marks the segment as never sent, which makes the loop below send it in this
            // same call.
            segment.Transmits = 0;
            segment.SkippedAcks = 0;
            m_sendBuffer.Add(segment);
        }

        // Without a positive m_fastResend the threshold is out of practical reach, leaving resends
        // to the time-out.
        var resendAfter = m_fastResend > 0 ? m_fastResend : int.MaxValue;
        var timedOut = false;
        var fastResent = false;
        foreach (var segment in m_sendBuffer)
        {
            if (segment.Transmits == 0)
            {
                segment.Transmits = 1;
                segment.Rto = m_rto;
                segment.ResendAt = m_current + segment.Rto;
            }
            else if (Diff(m_current, segment.ResendAt) >= 0)
            {
                // No-delay backs off by half a time-out instead of doubling it.
                segment.Transmits++;
                // From 200 the time-out grows to 400 and 800, or with no-delay to 300 and 450, up
                // to MaxRto.
                segment.Rto = Math.Min(MaxRto, segment.Rto + (m_noDelay ? segment.Rto / 2 : segment.Rto));
                segment.ResendAt = m_current + segment.Rto;
                timedOut = true;
            }
            else if (segment.SkippedAcks >= resendAfter)
            {
                segment.Transmits++;
                // The count starts over, so another full run of skips is needed before the next
                // early resend; the time-out itself is not lengthened.
                segment.SkippedAcks = 0;
                segment.ResendAt = m_current + segment.Rto;
                fastResent = true;
            }
            else
            {
                continue;
            }
            segment.Timestamp = m_current;
            segment.Window = window;
            segment.Unacknowledged = m_receiveNext;
            Write(segment, segment.Length);
        }
        Emit();

        if (m_noCongestion)
            return;
        if (fastResent)
        {
            // With 20 serials outstanding and m_fastResend 2, the limit becomes 10 and the window
            // 12.
            m_slowStartLimit = Math.Max(2u, (m_sendNext - m_sendUna) / 2);
            m_congestionWindow = m_slowStartLimit + (uint)m_fastResend;
            m_congestionGrowth = 0;
        }
        if (timedOut)
        {
            // Comes after the fast-resend case so that a time-out in the same pass overrides it
            // and restarts from a window of one.
            m_slowStartLimit = Math.Max(2u, inFlight / 2);
            m_congestionWindow = 1;
            m_congestionGrowth = 0;
        }
    }

    // While the peer's window is shut, ask it now and then, waiting longer each time.
    private void ProbeWindow()
    {
        if (m_remoteWindow != 0)
        {
            m_probeWait = 0;
            m_probeAt = 0;
            return;
        }
        // The first sight of a shut window only starts the timer; no question is sent yet.
        if (m_probeWait == 0)
        {
            m_probeWait = ProbeFirstWait;
            m_probeAt = m_current + m_probeWait;
            return;
        }
        if (Diff(m_current, m_probeAt) < 0)
            return;
        // Each wait is half as long again, such as 100, 150, 225, up to ProbeMaxWait.
        m_probeWait = Math.Min(ProbeMaxWait, m_probeWait + m_probeWait / 2);
        m_probeAt = m_current + m_probeWait;
        m_askWindow = true;
    }

    private void Write(KcpSegment segment, int length)
    {
        // Sends the batch first when this segment would not fit, so a segment is not split across
        // two outputs.
        if (m_wireLength + HeaderSize + length > m_wire.Length)
            Emit();
        WriteHeader(m_wire.AsSpan(m_wireLength), segment, length);
        m_wireLength += HeaderSize;
        if (length > 0)
        {
            segment.Data.AsSpan(0, length).CopyTo(m_wire.AsSpan(m_wireLength));
            m_wireLength += length;
        }
    }

    private void Emit()
    {
        if (m_wireLength == 0)
            return;
        var length = m_wireLength;
        // Reset before the callback, so a throwing m_output does not leave the same bytes to be
        // sent again. The callback gets m_wire itself, which later writes overwrite.
        m_wireLength = 0;
        m_output(m_wire, length);
    }
}
