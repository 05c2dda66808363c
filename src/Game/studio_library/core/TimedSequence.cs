// A timed sequence of the studio library is an engine sequence: a resumable list of waits, run by a
// component's StartSequence. The alias keeps the library's own name for it across the game's code.
global using TimedSequence = System.Collections.Generic.IEnumerator<Kitroom.Engine.Timing.Wait>;
