/*
 * Checks how SceneObject.Send turns a method name into calls on the components of an object.
 * Recorder and the private class Other share a journal, which shows who was reached, in what order
 * and with which argument. A name that fits no public method is passed over without a log line. A
 * method that returns an IEnumerator is started as a routine and not merely called.
 */
using System.Collections;
using Salon.Engine.Core;
using Salon.Engine.Scheduling;

namespace Salon.Engine.Tests.Core;

public class MessageTests
{
    private sealed class Other : Component
    {
        public List<string> Journal = new();
        public void Ping() => Journal.Add("other.ping");
        public void Take() => Journal.Add("other.take");
        /// <summary>
        /// Private, so that the test can show that a message does not reach it.
        /// </summary>
        private void Hidden() => Journal.Add("hidden");
        public IEnumerator Sequence()
        {
            Journal.Add("seq.1");
            yield return Wait.Seconds(0.1f);
            Journal.Add("seq.2");
        }
    }

    [Fact]
    public void A_message_reaches_every_component_with_a_public_method_of_that_name()
    {
        var host = TestWorlds.Host();
        var journal = new List<string>();
        var obj = host.World.CreateObject("controller");
        new Recorder { Journal = journal }.AddTo(obj);
        new Other { Journal = journal }.AddTo(obj);

        obj.Send("Ping");
        obj.Send("Take", 3);     // Recorder.Take(int) gets it; Other.Take() is called without it
        obj.Send("Take");        // no argument: only the method without parameters
        obj.Send("Hidden");      // not public
        obj.Send("not");
        obj.Send("Process", 1);
        // The first two entries come from adding the recorder. Within one message the components
        // answer in the order in which they were added.
        Assert.Equal(new[] { "r.create", "r.enable", "r.ping", "other.ping", "r.take 3", "other.take", "other.take" }, journal);
        Assert.Empty(host.LogLines.Lines);
    }

    [Fact]
    public void A_message_naming_a_routine_starts_it()
    {
        var host = TestWorlds.Host();
        var obj = host.World.CreateObject("scene");
        var other = new Other().AddTo(obj);
        obj.Send("Sequence");
        // The routine runs up to its first yield inside Send, before a frame has passed.
        Assert.Equal(new[] { "seq.1" }, other.Journal);
        host.RunSeconds(0.1);
        Assert.Equal(new[] { "seq.1", "seq.2" }, other.Journal);
    }

    [Fact]
    public void A_message_to_a_removed_object_does_nothing()
    {
        var host = TestWorlds.Host();
        var obj = host.World.CreateObject("gone");
        var r = new Recorder().AddTo(obj);
        host.World.Remove(obj);
        host.RunFrame();
        // Drops the entries of creation and removal, so that anything in the journal afterwards
        // could only come from Send.
        r.Journal.Clear();
        obj.Send("Ping");
        Assert.Empty(r.Journal);
    }
}
