// exec-stamped SHIM STAMPS PROGRAM [ARGUMENTS...]: writes the monotonic clock, in nanoseconds, to STAMPS and, with
// nothing else in between, becomes PROGRAM with SHIM preloaded, which adds a stamp at every buffer swap.
#define _GNU_SOURCE
#include <fcntl.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>
#include <unistd.h>

int main(int argc, char **argv)
{
    if (argc < 4)
    {
        fprintf(stderr, "usage: exec-stamped SHIM STAMPS PROGRAM [ARGUMENTS...]\n");
        return 2;
    }
    int stamps = open(argv[2], O_WRONLY | O_TRUNC | O_CREAT | O_CLOEXEC, 0644);
    if (stamps < 0 || setenv("LD_PRELOAD", argv[1], 1) != 0 || setenv("SWAP_STAMPS", argv[2], 1) != 0)
    {
        perror("exec-stamped");
        return 2;
    }
    struct timespec now;
    clock_gettime(CLOCK_MONOTONIC, &now);
    char line[40];
    int length = snprintf(line, sizeof line, "exec %lld\n", (long long)now.tv_sec * 1000000000LL + now.tv_nsec);
    if (write(stamps, line, (size_t)length) != length) return 2;
    execv(argv[3], argv + 3);
    perror(argv[3]);
    return 127;
}
