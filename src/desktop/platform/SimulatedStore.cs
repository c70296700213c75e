using System.Text.Json.Nodes;

namespace Keystone.Desktop;

/// <summary>A store that takes no money. Its orders are marked as simulated and carry no receipt, so no server would honour one.</summary>
internal sealed class SimulatedStore(Action<string, JsonNode?> callBack)
{
    private readonly OrderedDictionary<string, string?> _openOrders = [];
    private int _lastOrder;

    public string Open()
    {
        callBack("onGooglePayInitResult", new JsonObject { ["simulated"] = true });
        return "";
    }

    public void Pay(string? request)
    {
        var orderId = $"simulated-{++_lastOrder}";
        _openOrders[orderId] = request;
        callBack("onPurchaseCallback", Describe(orderId));
    }

    public void Consume(string? orderId) => _openOrders.Remove(orderId ?? "");

    public void ReportOpenOrders() => callBack(
        "onPurchaseQueried",
        new JsonObject { ["simulated"] = true, ["orders"] = new JsonArray([.. _openOrders.Keys.Select(Describe)]) });

    private JsonObject Describe(string orderId) =>
        new() { ["simulated"] = true, ["orderId"] = orderId, ["request"] = _openOrders[orderId] };
}
