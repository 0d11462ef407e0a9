using Townpath.Platform.Accounts;

namespace Townpath.Platform.Testing;

/// <summary>An authorisation panel for tests: answers from a script (true authorise, false cancel, null closed without an answer).</summary>
public sealed class ScriptedAuthorisationPrompt(params bool?[] answers) : IAuthorisationPrompt
{
    private readonly Queue<bool?> _answers = new(answers);
    private readonly List<AuthorisationRequest> _asked = new();

    /// <summary>The answer once the script is used up.</summary>
    public bool? Default { get; set; } = true;

    public IReadOnlyList<AuthorisationRequest> Asked => _asked;

    public void Enqueue(bool? answer) => _answers.Enqueue(answer);

    public Task<bool> AskAsync(AuthorisationRequest request, CancellationToken cancellation)
    {
        _asked.Add(request);
        var answer = _answers.Count > 0 ? _answers.Dequeue() : Default;
        return answer is { } a ? Task.FromResult(a) : Task.FromCanceled<bool>(new CancellationToken(true));
    }
}
