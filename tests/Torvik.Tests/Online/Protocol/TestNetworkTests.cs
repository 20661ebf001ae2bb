/*
 * Drives the TestNetwork component against a socket server started by the test itself. The
 * constructor points the login setting at that server, builds a small canvas and hooks two
 * callbacks into the socket's listener, which fill the list of received texts. One test only fills
 * the on-screen log to check its paging; the other connects, sends and steps the host until the
 * echoes are back.
 */
using Torvik.LocalServer;

namespace Torvik.Tests;

public sealed class TestNetworkTests : HostTest
{
    private readonly GameSocketServer gameServer = GameSocketServer.Start();
    private readonly List<string> received = [];

    public TestNetworkTests()
    {
        LoadSettings($"login_server_url: {gameServer.address}");
        LoadCanvas("""
            - name: Network
              components: [TestNetwork: {state: State, content: Content, batch: Batch}]
              children:
                - {name: State, components: [Text]}
                - {name: Content, components: [Text]}
                - {name: Batch, components: [Toggle]}
            """);
        var listener = (GameSocketListener)network.socket!.listener;
        // Single messages and batches go into one list, so the arrival order can be compared
        // whichever callback brought them.
        listener.AddReceiveCallback((_, message) => received.Add(message.content));
        listener.AddBatchReceiveCallback((_, messages) => received.AddRange(messages.Select(message => message.content)));
    }

    private TestNetwork network => Find<TestNetwork>("Canvas/Network");

    private string content => Find<Text>("Canvas/Network/Content").text;

    public override void Dispose()
    {
        base.Dispose();
        gameServer.Dispose();
    }

    [Fact]
    public void The_log_label_is_emptied_when_a_line_would_be_the_twenty_first_of_its_page()
    {
        // Forty-two lines just reach the third page: i = 20 shows 20 lines, 21 shows 1, 41 shows
        // 21 and 42 shows 1 again.
        for (int i = 1; i <= 42; i++)
        {
            network.AddInfo($"L{i}");
            string[] lines = content.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The first page holds 20 lines; the line that empties the label counts as none, so later pages hold 21.
            int shown = i <= 20 ? i : i <= 41 ? i - 20 : i - 41;
            Assert.Equal((shown, $"L{i}"), (lines.Length, lines[^1]));
        }
    }

    [Fact]
    public void A_batch_of_a_thousand_comes_back_in_order_with_several_at_once_as_one_batch_callback()
    {
        Assert.Equal("Disconnected", Find<Text>("Canvas/Network/State").text);
        network.Connect();
        StepUntil(() => content.Contains("connect success", StringComparison.Ordinal));
        Assert.Equal("Connected", Find<Text>("Canvas/Network/State").text);

        network.SendTo();
        StepUntil(() => received.Count == 1);
        Assert.Equal("Receive: 11111", content.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);

        Find<Toggle>("Canvas/Network/Batch").isOn = true;
        network.Send();
        // The first entry is the echo of SendTo, already in the list; Send accounts for 2 to 1001,
        // from "22222" up to a text of 20 characters.
        IEnumerable<string> sent = Enumerable.Range(1, 1001).Select(number => string.Concat(Enumerable.Repeat($"{number}", 5)));
        // The tick that wakes the send thread may already take some echoes; the rest wait for the next one, together.
        Step();
        int waiting = 1001 - received.Count;
        // A waiting echo takes a 4-byte header plus its digits. Once all those bytes are buffered,
        // a single step has to deliver them as one batch, which the log reports by its count.
        Patience.Until(() => network.socket!.receivedLength == sent.Skip(received.Count).Sum(text => 4 + text.Length));
        Step();
        Assert.Equal(sent, received);
        Assert.EndsWith($"Receive: {waiting} msg\n", content);
        ((GameSocketListener)network.socket!.listener).Send(new Message(""));
        // An empty text still counts as a message and brings the list from 1001 to 1002.
        StepUntil(() => received.Count == 1002);
        Assert.Equal("", received[^1]);

        network.Disconnect();
        StepUntil(() => content.Contains("disconnect", StringComparison.Ordinal));
    }
}
