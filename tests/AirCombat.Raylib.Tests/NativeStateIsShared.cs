// Raylib and its window layer are one native state per process: two tests touching it at once
// (a window opening while another closes, a font atlas built beside it) can crash the test host.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
