namespace Quorvane.Sandbox;

/// <summary>
/// The answers that each account was given in the last few minutes, by message id. A client that heard no answer sends
/// the command again under the same id, on whichever link it has by then, and is answered from here, so that nothing
/// is applied twice. Answers are kept for as long as the client may resend, however many commands come meanwhile;
/// only a bound in bytes, far above what a game sends in that time, lets the oldest go sooner.
/// </summary>
internal sealed class AnswerMemory
{
    public const long KeptFor = 5 * Spans.Minute;
    public const long MostBytesPerAccount = 32 * 1024 * 1024;

    readonly Dictionary<Guid, Answers> _byAccount = [];

    readonly record struct Answer(string MessageId, byte[] Line, long At);

    sealed class Answers
    {
        public Queue<Answer> InOrder { get; } = [];
        public Dictionary<string, byte[]> ById { get; } = [];
        public long Bytes { get; set; }

        public void DropOldest()
        {
            var oldest = InOrder.Dequeue();
            Bytes -= oldest.Line.Length;
            // A later answer under the same id stays.
            if (ById.TryGetValue(oldest.MessageId, out var line) && line == oldest.Line)
                ById.Remove(oldest.MessageId);
        }
    }

    public byte[]? Find(Guid account, string messageId, long now)
    {
        if (!_byAccount.TryGetValue(account, out var answers))
            return null;
        Expire(account, answers, now);
        return answers.ById.GetValueOrDefault(messageId);
    }

    public void Keep(Guid account, string messageId, byte[] line, long now)
    {
        if (!_byAccount.TryGetValue(account, out var answers))
            _byAccount[account] = answers = new();
        answers.InOrder.Enqueue(new Answer(messageId, line, now));
        answers.ById[messageId] = line;
        answers.Bytes += line.Length;
        while (answers.Bytes > MostBytesPerAccount && answers.InOrder.Count > 1)
            answers.DropOldest();
        Expire(account, answers, now);
    }

    void Expire(Guid account, Answers answers, long now)
    {
        while (answers.InOrder.TryPeek(out var oldest) && oldest.At + KeptFor < now)
            answers.DropOldest();
        if (answers.InOrder.Count == 0)
            _byAccount.Remove(account);
    }
}
