/*
 * Drives a sequence by polling: each yield hands control back to the host until the current step
 * is validated.
 */
using System.Collections;

namespace Tuto;

/// <summary>Runs the steps one after the other, each until the player has played its action.</summary>
public sealed class TutoSequenceProcessor : ITutoSequenceProcessor
{
    private readonly ITutoSequence _sequence;

    public TutoSequenceProcessor(ITutoSequence sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        _sequence = sequence;
    }

    public IEnumerator Run()
    {
        // The loop below runs its body before it asks MoveNext, so an empty sequence must leave
        // here.
        if (_sequence.GetCurrentStep() is null)
        {
            yield break;
        }

        do
        {
            var step = _sequence.GetCurrentStep()!;
            step.StartStep();
            while (!step.GetIsStepValidated())
            {
                yield return null;
            }

            step.Finish();
        }
        while (_sequence.MoveNext());

        // Cancels steps that have already been finished.
        _sequence.Reset();
    }

    public void Dispose() => _sequence.Reset();
}
