/*
 * Plays a tutorial sequence as a routine that its host advances.
 */
using System.Collections;

namespace Tuto;

public interface ITutoSequenceProcessor
{
    IEnumerator Run();

    void Dispose();
}
