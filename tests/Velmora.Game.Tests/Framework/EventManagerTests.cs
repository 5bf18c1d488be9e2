/*
 * Checks how the event manager keeps the handlers of a name: the order they run in, which copy a
 * removal takes, and the errors for a handler of another kind. Each test runs inside Fresh.Run and
 * reads the outcome from a string of calls or from the exception's message.
 */
namespace Velmora.Game.Tests.Framework;

public class EventManagerTests
{
    [Fact]
    public void HandlersRunInOrderAndRemovalTakesTheLastCopy() => Fresh.Run(() =>
    {
        var heard = "";
        EventManager.EventCallBack<int> a = n => heard += $"a{n} ", b = n => heard += $"b{n} ";
        // Nobody listens yet, and the dispatch must pass without an exception.
        EventManager.DispatchEvent("Hit", 0);
        EventManager.AddListener("Hit", a);
        EventManager.AddListener("Hit", b);
        EventManager.AddListener("Hit", a);

        EventManager.DispatchEvent("Hit", 1);
        EventManager.RemoveListener("Hit", a);
        EventManager.DispatchEvent("Hit", 2);

        // Removing the last copy leaves a, b. Had the first gone, the end would read "b2 a2".
        Assert.Equal("a1 b1 a1 a2 b2 ", heard);
    });

    [Fact]
    public void ANameTakesOneKindOfHandlerUntilItsLastIsRemoved() => Fresh.Run(() =>
    {
        EventManager.EventCallBack plain = () => { };
        EventManager.EventCallBack<int> numbered = _ => { };
        EventManager.AddListener("Hit", plain);

        Assert.StartsWith("尝试为事件Hit添加", Failure(() => EventManager.AddListener("Hit", numbered)));
        Assert.StartsWith("移除监听错误：尝试为事件Hit", Failure(() => EventManager.RemoveListener("Hit", numbered)));
        Assert.StartsWith("广播事件错误：事件Hit", Failure(() => EventManager.DispatchEvent("Hit", 1)));

        EventManager.RemoveListener("Hit", plain);
        Assert.Equal("移除监听错误：没有事件码Hit", Failure(() => EventManager.RemoveListener("Hit", plain)));
    });

    static string Failure(Action action) => Assert.Throws<InvalidOperationException>(action).Message;
}
