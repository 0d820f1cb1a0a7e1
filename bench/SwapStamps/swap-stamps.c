// Preloaded into a program started by exec-stamped: appends the monotonic clock, in nanoseconds, to the file named
// by SWAP_STAMPS after every buffer swap. The window library looks the swap up with dlsym in the GL library it opened
// itself, which no preloaded definition of the swap could shadow, so the lookup is what is taken over.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <fcntl.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>
#include <unistd.h>

typedef void (*swap_function)(void *display, unsigned long drawable);

static void *(*real_dlsym)(void *, const char *);
static swap_function real_swap;
static int stamps = -1;

__attribute__((constructor)) static void open_stamps(void)
{
    const char *path = getenv("SWAP_STAMPS");
    if (path != NULL) stamps = open(path, O_WRONLY | O_APPEND | O_CREAT | O_CLOEXEC, 0644);
    // Whatever the program starts is not measured.
    unsetenv("SWAP_STAMPS");
    unsetenv("LD_PRELOAD");
}

static void swap_and_stamp(void *display, unsigned long drawable)
{
    real_swap(display, drawable);
    struct timespec now;
    clock_gettime(CLOCK_MONOTONIC, &now);
    char line[40];
    int length = snprintf(line, sizeof line, "swap %lld\n", (long long)now.tv_sec * 1000000000LL + now.tv_nsec);
    if (stamps >= 0 && write(stamps, line, (size_t)length) != length) stamps = -1;
}

void *dlsym(void *handle, const char *name)
{
    if (real_dlsym == NULL)
    {
        real_dlsym = dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
        if (real_dlsym == NULL) real_dlsym = dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
    }
    void *found = real_dlsym(handle, name);
    if (found != NULL && strcmp(name, "glXSwapBuffers") == 0)
    {
        real_swap = (swap_function)found;
        return (void *)swap_and_stamp;
    }
    return found;
}
