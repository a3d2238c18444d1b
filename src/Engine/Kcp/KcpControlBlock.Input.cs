/*
 * Takes a received datagram apart and applies its segments, packed back to back, to the send and
 * receive state. Each accepted header first refreshes the peer's window and drops what its
 * cumulative serial covers. An acknowledgement then removes one segment from the send buffer,
 * while a push records an acknowledgement and may store its payload, which MoveReady passes on to
 * the reader's queue once in order. Skip counts and congestion growth wait until the loop ends, so
 * they run at most once per datagram. Serials and times are compared through Diff, which stays
 * right when they wrap.
 */
using System.Buffers.Binary;

namespace Engine.Kcp;

public sealed partial class KcpControlBlock
{
    /// <summary>Takes one received datagram. <paramref name="regular"/> marks a datagram fresh off the wire: only those
    /// time round trips and count skipped acknowledgements. <paramref name="ackNoDelay"/> flushes the acknowledgements
    /// at once instead of at the next flush. Returns 0, or -1 for a datagram too short or of another conversation,
    /// -2 for a segment longer than what is left, -3 for an unknown command; segments before a bad one are kept.</summary>
    public int Input(byte[] data, int offset, int length, bool regular, bool ackNoDelay)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, data.Length - offset);
        if (length < HeaderSize)
            return -1;

        // Kept so that progress of the oldest unacknowledged serial can be detected after the
        // loop.
        var previousUna = m_sendUna;
        var sawAck = false;
        uint maxAck = 0;
        var bytes = data.AsSpan(offset, length);
        var result = 0;
        while (bytes.Length > 0)
        {
            if (bytes.Length < HeaderSize)
            {
                result = -2;
                break;
            }
            var conversation = BinaryPrimitives.ReadUInt32LittleEndian(bytes);
            var command = bytes[4];
            var fragment = bytes[5];
            var window = BinaryPrimitives.ReadUInt16LittleEndian(bytes[6..]);
            var timestamp = BinaryPrimitives.ReadUInt32LittleEndian(bytes[8..]);
            var serial = BinaryPrimitives.ReadUInt32LittleEndian(bytes[12..]);
            var una = BinaryPrimitives.ReadUInt32LittleEndian(bytes[16..]);
            var payload = BinaryPrimitives.ReadUInt32LittleEndian(bytes[20..]);
            if (conversation != Conversation)
            {
                result = -1;
                break;
            }
            // Compared unsigned, so a huge length cannot turn negative; past this check the casts
            // of payload to int are in range.
            if (payload > (uint)(bytes.Length - HeaderSize))
            {
                result = -2;
                break;
            }
            if (command is < (byte)KcpCommand.Push or > (byte)KcpCommand.WindowTell)
            {
                result = -3;
                break;
            }

            m_remoteWindow = window;
            DropAcknowledgedBefore(una);
            switch ((KcpCommand)command)
            {
                case KcpCommand.Acknowledge:
                    // A timestamp ahead of m_current gives a negative difference and no sample.
                    // Update sets that clock, so samples are only as fine as its calls.
                    if (regular && Diff(m_current, timestamp) >= 0)
                        UpdateRtt(Diff(m_current, timestamp));
                    DropAcknowledged(serial);
                    if (!sawAck || Diff(serial, maxAck) > 0)
                        maxAck = serial;
                    sawAck = true;
                    break;
                case KcpCommand.Push:
                    // With m_receiveNext at 10, serials from 138 on get no acknowledgement. Serial
                    // 5 is acknowledged again, in case the earlier reply was lost, but not stored.
                    if (Diff(serial, m_receiveNext + (uint)ReceiveWindow) < 0)
                    {
                        m_acks.Add((serial, timestamp));
                        if (Diff(serial, m_receiveNext) >= 0)
                            Store(serial, fragment, bytes.Slice(HeaderSize, (int)payload));
                    }
                    break;
                case KcpCommand.WindowAsk:
                    m_tellWindow = true;
                    break;
                case KcpCommand.WindowTell:
                    break;
            }
            bytes = bytes[(HeaderSize + (int)payload)..];
        }

        // Also reached after a bad segment ended the loop, so acknowledgements before it still
        // count.
        if (regular && sawAck)
            CountSkipped(maxAck);
        if (!m_noCongestion && Diff(m_sendUna, previousUna) > 0)
            GrowCongestionWindow();
        if (ackNoDelay && m_acks.Count > 0)
            Flush();
        return result;
    }

    private void Store(uint serial, byte fragment, ReadOnlySpan<byte> payload)
    {
        // Sorted by serial; a duplicate is dropped (its acknowledgement still goes out).
        var at = m_receiveBuffer.Count;
        // Walks back from the end: with 5, 7, 8 held, serial 6 stops at index 1 and is inserted
        // there.
        while (at > 0 && Diff(m_receiveBuffer[at - 1].Serial, serial) >= 0)
        {
            if (m_receiveBuffer[at - 1].Serial == serial)
                return;
            at--;
        }
        var segment = new KcpSegment { Serial = serial, Fragment = fragment };
        segment.Append(payload);
        m_receiveBuffer.Insert(at, segment);
        MoveReady();
    }

    /// <summary>
    /// Relies on ascending serials in the send buffer and excludes una itself: with 5, 6, 7 in
    /// flight, una 7 drops 5 and 6.
    /// </summary>
    private void DropAcknowledgedBefore(uint una)
    {
        var count = 0;
        while (count < m_sendBuffer.Count && Diff(una, m_sendBuffer[count].Serial) > 0)
            count++;
        if (count > 0)
            m_sendBuffer.RemoveRange(0, count);
        SyncUna();
    }

    private void DropAcknowledged(uint serial)
    {
        // Only serials from m_sendUna up to, but not including, m_sendNext can be in flight.
        if (Diff(serial, m_sendUna) < 0 || Diff(serial, m_sendNext) >= 0)
            return;
        for (var i = 0; i < m_sendBuffer.Count; i++)
        {
            var found = Diff(m_sendBuffer[i].Serial, serial);
            if (found == 0)
            {
                m_sendBuffer.RemoveAt(i);
                break;
            }
            if (found > 0)
                break;
        }
        SyncUna();
    }

    /// <summary>
    /// With 5, 6, 7 in flight, acknowledging 6 leaves this at 5; acknowledging 5 then moves it to
    /// 7. An empty buffer means everything sent has arrived.
    /// </summary>
    private void SyncUna() => m_sendUna = m_sendBuffer.Count > 0 ? m_sendBuffer[0].Serial : m_sendNext;

    // An acknowledgement of a later segment means the earlier ones in flight were skipped over.
    private void CountSkipped(uint maxAck)
    {
        // Acknowledged segments are already gone here. With 5, 7, 9 left and maxAck 8, 5 and 7 are
        // counted and 9 ends the walk.
        foreach (var segment in m_sendBuffer)
        {
            if (Diff(maxAck, segment.Serial) <= 0)
                break;
            segment.SkippedAcks++;
        }
    }

    private void UpdateRtt(int rtt)
    {
        // Zero means no sample yet. At the default interval a first sample of 100 gives variance
        // 50 and time-out 100 + 200 = 300; a second of 180 gives variance 57, average 110 and
        // time-out 338.
        if (m_srtt == 0)
        {
            m_srtt = rtt;
            m_rttVariance = rtt / 2;
        }
        else
        {
            // Measured against the old average, so it must come before m_srtt changes.
            var delta = Math.Abs(rtt - m_srtt);
            m_rttVariance = (3 * m_rttVariance + delta) / 4;
            m_srtt = Math.Max(1, (7 * m_srtt + rtt) / 8);
        }
        // The margin over the average is at least one flush interval.
        var rto = (uint)m_srtt + Math.Max(m_interval, (uint)(4 * m_rttVariance));
        m_rto = Math.Clamp(rto, m_minRto, MaxRto);
    }

    private void GrowCongestionWindow()
    {
        // Growth stops at the window the peer last told.
        if (m_congestionWindow >= m_remoteWindow)
            return;
        if (m_congestionWindow < m_slowStartLimit)
        {
            m_congestionWindow++;
            return;
        }
        // Past slow start: one more segment per window's worth of acknowledgements.
        if (++m_congestionGrowth >= m_congestionWindow)
        {
            m_congestionGrowth = 0;
            m_congestionWindow++;
        }
    }
}
