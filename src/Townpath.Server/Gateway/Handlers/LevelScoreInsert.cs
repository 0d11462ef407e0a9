using Townpath.Server.Store;

namespace Townpath.Server.Gateway.Handlers;

/// <summary>
/// The player's row of the statement's score table: literals id, score. Sets the score whether or not the
/// row exists yet (the client inserts only when its read found none). Answers "0row".
/// </summary>
internal sealed class LevelScoreInsert : StatementHandler
{
    public override async Task<GatewayResult> HandleAsync(GatewayRequest r)
    {
        if (HandlerChecks.OwnId(r, 0, out var id) is { } refused)
        {
            return refused;
        }

        var t = await HandlerChecks.ResolveAsync(r, null).ConfigureAwait(false);
        if (HandlerChecks.Value(r, t[RecordSchema.Score], r.Literals[1], out var score) is { } invalid)
        {
            return invalid;
        }

        var args = new[] { new SqlArg("id", id), new SqlArg("v", score) };
        var ranked = new Dictionary<string, long> { [RecordSchema.Score] = (long)score };
        // One upsert: an update-then-insert deadlocks on MySQL when first scores of a level arrive together.
        await HandlerChecks.WriteRankedAsync(r, t, id, ranked,
            c => c.ExecuteAsync(c.UpsertSql(t.Name, RecordSchema.Score), r.Cancellation, args)).ConfigureAwait(false);
        return GatewayResult.NoRow;
    }
}
