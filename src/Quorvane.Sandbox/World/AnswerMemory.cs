namespace Quorvane.Sandbox;

/// <summary>
/// The answers that each account was given in the last few minutes, by message id. A client that heard no answer sends
/// the command again under the same id, on whichever link it has by then, and is answered from here, so that nothing
/// is applied twice.
/// </summary>
internal sealed class AnswerMemory
{
    public const long KeptFor = 5 * Spans.Minute;
    public const int MostPerAccount = 256;
    public const long MostBytesPerAccount = 4 * 1024 * 1024;

    readonly Dictionary<Guid, Queue<Answer>> _byAccount = [];

    readonly record struct Answer(string MessageId, byte[] Line, long At);

    public byte[]? Find(Guid account, string messageId, long now)
    {
        if (!_byAccount.TryGetValue(account, out var answers))
            return null;
        Expire(account, answers, now);
        foreach (var answer in answers)
        {
            if (answer.MessageId == messageId)
                return answer.Line;
        }
        return null;
    }

    public void Keep(Guid account, string messageId, byte[] line, long now)
    {
        if (!_byAccount.TryGetValue(account, out var answers))
            _byAccount[account] = answers = [];
        answers.Enqueue(new Answer(messageId, line, now));
        long bytes = answers.Sum(answer => (long)answer.Line.Length);
        while (answers.Count > MostPerAccount || (bytes > MostBytesPerAccount && answers.Count > 1))
            bytes -= answers.Dequeue().Line.Length;
        Expire(account, answers, now);
    }

    void Expire(Guid account, Queue<Answer> answers, long now)
    {
        while (answers.TryPeek(out var oldest) && oldest.At + KeptFor < now)
            answers.Dequeue();
        if (answers.Count == 0)
            _byAccount.Remove(account);
    }
}
