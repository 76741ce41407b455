/*
 * Checks the order, type filter and re-entrancy of a publish and subscribe channel. Publish has
 * run the handlers by the time it returns, so each test reads its list straight afterwards.
 */
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Tests.Core;

public class EventChannelTests
{
    private sealed record Cleared(int Stage);

    [Fact]
    public void Subscribers_hear_a_message_in_the_order_they_subscribed_and_only_its_type()
    {
        var channel = new EventChannel();
        var heard = new List<string>();
        channel.Subscribe<Cleared>(c => heard.Add($"a{c.Stage}"));
        channel.Subscribe<Cleared>(c => heard.Add($"b{c.Stage}"));
        channel.Subscribe<string>(s => heard.Add(s));

        channel.Publish(new Cleared(3));

        Assert.Equal(["a3", "b3"], heard);
    }

    [Fact]
    public void A_handler_that_unsubscribes_while_hearing_still_lets_the_others_hear()
    {
        var channel = new EventChannel();
        var heard = new List<string>();
        Action<Cleared>? first = null;
        // The handler must name itself to unsubscribe, so the variable is declared first and
        // captured; it holds the delegate by the time a message arrives.
        first = _ => { heard.Add("first"); channel.Unsubscribe(first!); };
        channel.Subscribe(first);
        channel.Subscribe<Cleared>(_ => heard.Add("second"));

        channel.Publish(new Cleared(1));
        channel.Publish(new Cleared(2));

        Assert.Equal(["first", "second", "second"], heard);
    }

    [Fact]
    public void A_handler_subscribed_while_a_message_is_heard_hears_from_the_next_one()
    {
        var channel = new EventChannel();
        var heard = new List<int>();
        bool added = false;
        channel.Subscribe<Cleared>(_ =>
        {
            // Only the first message adds the inner handler. Message 1 is already being delivered
            // and passes it by, so the list holds just 2.
            if (!added)
            {
                added = true;
                channel.Subscribe<Cleared>(c => heard.Add(c.Stage));
            }
        });

        channel.Publish(new Cleared(1));
        channel.Publish(new Cleared(2));

        Assert.Equal([2], heard);
    }
}
