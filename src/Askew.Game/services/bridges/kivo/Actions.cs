namespace Talmerk.Kivo;

/// <summary>The callbacks that wait for a result from the SDK, each under its own identifier. Main thread only.</summary>
public static class Actions
{
    private static Registry Waiting => Runtime.State<Registry>();

    /// <returns>The identifier that the SDK is to answer with.</returns>
    public static string _AddAction(FlattenAction action)
    {
        var id = Guid.NewGuid().ToString();
        Waiting.actions[id] = action;
        return id;
    }

    /// <summary>Files an identifier among those of which only one can finish.</summary>
    public static void _AddOneshotActioId(string category, string id)
    {
        Waiting.oneshotActionIds.TryAdd(category, []);
        Waiting.oneshotActionIds[category].Add(id);
    }

    /// <summary>Delivers a <see cref="CallbackPayload"/> to its callback, at most once.</summary>
    public static void _Result(string result)
    {
        var payload = CallbackPayload.FromJson(result);
        var action = PopActionFromPayload(payload);

        // The sweep comes first, or it would take with it the next ad that the callback asks for.
        RemoveInvalidCallbacks(payload);
        action?.CallOk(payload.Value);
    }

    public static FlattenAction? PopActionFromPayload(CallbackPayload payload) =>
        payload.Identifier is { } id && Waiting.actions.Remove(id, out var action) ? action : null;

    /// <summary>Once one call of a category has run to its end, the others will never be answered.</summary>
    public static void RemoveInvalidCallbacks(CallbackPayload payload)
    {
        if (payload is not { Identifier: { } finished, Value: nameof(AdResult.COMPLETE) or nameof(AdResult.REWARD) })
            return;

        foreach (var (category, ids) in Waiting.oneshotActionIds)
        {
            if (!ids.Contains(finished))
                continue;
            ids.ForEach(id => Waiting.actions.Remove(id));
            Waiting.oneshotActionIds.Remove(category);
            return;
        }
    }

    private sealed class Registry
    {
        public readonly Dictionary<string, FlattenAction> actions = [];
        public readonly Dictionary<string, List<string>> oneshotActionIds = [];
    }
}
